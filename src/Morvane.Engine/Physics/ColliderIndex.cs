using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>
/// The active colliders, in one packed list per layer. A query names few layers and mostly skips the
/// crowd, so a plain scan beats a tree, and switching a collider on or off costs next to nothing.
/// </summary>
internal sealed class ColliderIndex
{
    public const int LayerCount = 32;

    private readonly List<ColliderProxy>[] _proxies = PerLayer<ColliderProxy>();

    // (min x, min z, -max x, -max z) of each collider, so that one comparison tests all four sides.
    private readonly List<Vector4>[] _footprints = PerLayer<Vector4>();

    private uint _usedLayers;

    public void Add(ColliderProxy proxy)
    {
        proxy.Layer = proxy.Collider.Owner.Layer;
        proxy.Slot = _proxies[proxy.Layer].Count;
        _proxies[proxy.Layer].Add(proxy);
        _footprints[proxy.Layer].Add(FootprintOf(proxy));
        _usedLayers |= 1u << proxy.Layer;
    }

    public void Remove(ColliderProxy proxy)
    {
        _proxies[proxy.Layer][^1].Slot = proxy.Slot;
        _proxies[proxy.Layer].SwapRemoveAt(proxy.Slot);
        _footprints[proxy.Layer].SwapRemoveAt(proxy.Slot);
    }

    /// <summary>Takes note of a collider's new place, travel or layer.</summary>
    public void Update(ColliderProxy proxy)
    {
        if (proxy.Layer == proxy.Collider.Owner.Layer)
        {
            _footprints[proxy.Layer][proxy.Slot] = FootprintOf(proxy);
            return;
        }

        Remove(proxy);
        Add(proxy);
    }

    public void FindAll(List<ColliderProxy> found)
    {
        found.Clear();
        foreach (var layer in _proxies)
            found.AddRange(layer);
    }

    /// <summary>Lists the colliders that, seen from above, are in a box or were during the last step.</summary>
    public void Find(Vector3 min, Vector3 max, uint layers, List<ColliderProxy> found)
    {
        found.Clear();
        var limits = new Vector4(max.X, max.Z, -min.X, -min.Z);
        for (layers &= _usedLayers; layers != 0; layers &= layers - 1)
        {
            int layer = BitOperations.TrailingZeroCount(layers);
            var footprints = CollectionsMarshal.AsSpan(_footprints[layer]);
            for (int i = 0; i < footprints.Length; i++)
            {
                if (Vector4.LessThanOrEqualAll(footprints[i], limits))
                    found.Add(_proxies[layer][i]);
            }
        }
    }

    private static Vector4 FootprintOf(ColliderProxy proxy)
    {
        var (min, max) = proxy.SweptBox;
        return new Vector4(min.X, min.Z, -max.X, -max.Z);
    }

    private static List<T>[] PerLayer<T>() => [.. Enumerable.Range(0, LayerCount).Select(_ => new List<T>())];
}

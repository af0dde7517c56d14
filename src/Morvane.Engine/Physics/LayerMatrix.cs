namespace Morvane.Engine;

/// <summary>Which layers collide with, or trigger, which.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _met = [.. Enumerable.Repeat(uint.MaxValue, ColliderIndex.LayerCount)];

    /// <summary>One bit for each layer that this one meets.</summary>
    public uint MetBy(int layer) => _met[layer];

    public bool Meet(int a, int b) => (_met[a] & (1u << b)) != 0;

    public void Set(IEnumerable<LayerContacts> contacts)
    {
        Array.Clear(_met);
        foreach (var entry in contacts)
        {
            foreach (int other in Enumerable.Range(0, _met.Length).Where(entry.meets.Contains))
            {
                _met[entry.layer] |= 1u << other;
                _met[other] |= 1u << entry.layer;
            }
        }
    }
}

/*
 * Hands out floating texts, taking an idle one before creating another. A text is listed as in use
 * from Spawn until its configuration reports the end, when Release deactivates it and queues it
 * for the next Spawn.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane;

/// <summary>Plays floating texts, and keeps the finished ones for reuse.</summary>
public sealed class TextMeshVfxSpawner : SceneBehaviour
{
    /// <summary>One text, with a <see cref="TextMeshVfx"/> on its root.</summary>
    public Template template = null!;

    private readonly Queue<TextMeshVfx> _idle = [];
    private readonly List<TextMeshVfx> _inUse = [];

    [Inject]
    private IObjectPoolService _pool = null!;

    /// <param name="customReference">Gives the style in place of the configuration's label.</param>
    public TextMeshVfx Spawn(
        string text,
        TextMeshVfxConfig config,
        Vector3 position,
        Quaternion rotation,
        Label? customReference = null
    )
    {
        var vfx = _idle.TryDequeue(out var idle) ? idle : Create();
        // Listed before Play, because a configuration that completes within Play calls Release at
        // once, and Release queues only texts found in this list.
        _inUse.Add(vfx);
        if ((customReference ?? config.reference) is { } reference)
            vfx.CopyStyle(reference);
        // The pose must be set before Play, which may align the text from its position.
        vfx.Transform.SetPositionAndRotation(position, rotation);
        vfx.textMesh.Text = text;
        vfx.Play(config, () => Release(vfx));
        return vfx;
    }

    public void UpdateSpawnerName() =>
        Owner.Name =
            $"TextMeshVfxSpawner (Pool: {_idle.Count}, In Use {_inUse.Count}, Total {_idle.Count + _inUse.Count})";

    private TextMeshVfx Create()
    {
        var copy = _pool.Create(template);
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        return copy.Require<TextMeshVfx>();
    }

    private void Release(TextMeshVfx vfx)
    {
        vfx.Owner.SetActive(false);
        // Remove returns false for a text already released, so a repeated completion cannot queue
        // it twice and give it to two callers.
        if (_inUse.Remove(vfx))
            _idle.Enqueue(vfx);
    }
}

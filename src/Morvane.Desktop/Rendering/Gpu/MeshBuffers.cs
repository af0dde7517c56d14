using System.Runtime.InteropServices;
using Morvane.Engine;
using Mesh = Morvane.Engine.Mesh;

namespace Morvane.Desktop;

/// <summary>Keeps meshes on the graphics card for as long as they are drawn now and then.</summary>
internal sealed class MeshBuffers(IMeshMemory memory)
{
    private const int FramesKept = 1800;

    private readonly Dictionary<Mesh, Entry> _entries = [];
    private long _frame;

    /// <summary>Lets go of meshes as the engine's scenes go.</summary>
    public void Follow(EngineRuntime runtime) => runtime.Scenes.SceneUnloaded += _ => ReleaseAll();

    public void Draw(DrawBatch batch)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, batch.Mesh, out var exists);
        entry = (exists ? entry : new Entry(memory.Upload(batch.Mesh), _frame)) with { LastFrame = _frame };
        memory.Draw(entry.Buffer, batch);
    }

    public void EndFrame()
    {
        if (++_frame % FramesKept != 0)
            return;

        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastFrame >= FramesKept)
                Release(mesh, entry);
        }
    }

    /// <summary>Frees every mesh's buffers; those that are drawn again are uploaded again.</summary>
    private void ReleaseAll()
    {
        foreach (var (mesh, entry) in _entries)
            Release(mesh, entry);
    }

    private void Release(Mesh mesh, Entry entry)
    {
        memory.Release(entry.Buffer);
        _entries.Remove(mesh);
    }

    private readonly record struct Entry(MeshBuffer Buffer, long LastFrame);
}

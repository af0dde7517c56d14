/*
 * Uploads a mesh through the given memory at its first draw and reuses the buffers afterwards.
 * Entries leave when the engine drops their mesh or when a periodic sweep in EndFrame finds them
 * unused.
 */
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

    /// <summary>Lets go of the meshes that the engine draws no more.</summary>
    public void Follow(EngineRuntime runtime) => runtime.Rendering.MeshesDropped += Release;

    public void Draw(DrawBatch batch)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, batch.Mesh, out var exists);
        entry = (exists ? entry : new Entry(memory.Upload(batch.Mesh), _frame)) with { LastFrame = _frame };
        memory.Draw(entry.Buffer, batch);
    }

    public void EndFrame()
    {
        // The sweep runs only every 1800 frames, so a mesh last drawn in frame 1 is 1799 old at
        // the first sweep and goes at frame 3600.
        if (++_frame % FramesKept != 0)
            return;

        foreach (var (mesh, entry) in _entries)
        {
            // Dictionary allows removal during enumeration, so no copy is needed.
            if (_frame - entry.LastFrame >= FramesKept)
                Release(mesh, entry);
        }
    }

    private void Release(IReadOnlyList<Mesh> meshes)
    {
        foreach (var mesh in meshes)
        {
            if (_entries.TryGetValue(mesh, out var entry))
                Release(mesh, entry);
        }
    }

    private void Release(Mesh mesh, Entry entry)
    {
        memory.Release(entry.Buffer);
        _entries.Remove(mesh);
    }

    private readonly record struct Entry(MeshBuffer Buffer, long LastFrame);
}

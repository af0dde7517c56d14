using System.Runtime.InteropServices;
using Morvane.Engine;
using Raylib_cs;
using Mesh = Morvane.Engine.Mesh;

namespace Morvane.Desktop;

/// <summary>Keeps meshes on the graphics card for as long as they are drawn now and then.</summary>
internal sealed unsafe class MeshBuffers
{
    private const int FramesKept = 1800;

    private readonly Dictionary<Mesh, Entry> _entries = [];
    private readonly uint _instances = Gl.Create(Gl.GenBuffers);
    private long _frame;

    public void Draw(DrawBatch batch)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, batch.Mesh, out var exists);
        entry = (exists ? entry : Upload(batch.Mesh)) with { LastFrame = _frame };

        Rlgl.EnableVertexArray(entry.VertexArray);
        Gl.Upload<MeshInstance>(
            Gl.ArrayBuffer,
            _instances,
            CollectionsMarshal.AsSpan(batch.Instances),
            Gl.StreamDraw
        );
        Gl.FrontFace(batch.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
        var (first, count) = batch.Indices;
        Gl.DrawElementsInstanced(
            Gl.Triangles,
            count,
            Gl.UnsignedInt,
            first * sizeof(int),
            batch.Instances.Count
        );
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
    public void ReleaseAll()
    {
        foreach (var (mesh, entry) in _entries)
            Release(mesh, entry);
    }

    private void Release(Mesh mesh, Entry entry)
    {
        Rlgl.UnloadVertexArray(entry.VertexArray);
        Rlgl.UnloadVertexBuffer(entry.Vertices);
        Rlgl.UnloadVertexBuffer(entry.Indices);
        _entries.Remove(mesh);
    }

    private Entry Upload(Mesh mesh)
    {
        var entry = new Entry(
            Rlgl.LoadVertexArray(),
            Gl.Create(Gl.GenBuffers),
            Gl.Create(Gl.GenBuffers),
            _frame
        );
        Rlgl.EnableVertexArray(entry.VertexArray);
        Gl.Upload<int>(Gl.ElementArrayBuffer, entry.Indices, mesh.Indices, Gl.StaticDraw);
        Gl.Upload<MeshVertex>(Gl.ArrayBuffer, entry.Vertices, mesh.Vertices, Gl.StaticDraw);
        VertexLayout.Describe(firstLocation: 0, floats: [3, 3], colors: 2);
        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        VertexLayout.Describe(firstLocation: 4, floats: [4, 4, 4], colors: 3, perInstance: true);
        return entry;
    }

    private readonly record struct Entry(uint VertexArray, uint Vertices, uint Indices, long LastFrame);
}

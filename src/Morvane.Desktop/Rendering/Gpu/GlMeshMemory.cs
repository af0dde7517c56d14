/*
 * Gives each mesh a vertex array that records its index buffer, its vertex layout and the layout
 * of the shared instance buffer. Draw therefore only enables that array and refills the instances
 * before drawing.
 */
using System.Runtime.InteropServices;
using Morvane.Engine;
using Raylib_cs;
using Mesh = Morvane.Engine.Mesh;

namespace Morvane.Desktop;

/// <summary>Meshes on the graphics card, drawn instanced from one buffer of instances that they share.</summary>
internal sealed unsafe class GlMeshMemory : IMeshMemory
{
    private readonly uint _instances = Gl.Create(Gl.GenBuffers);

    public MeshBuffer Upload(Mesh mesh)
    {
        var buffer = new MeshBuffer(
            Rlgl.LoadVertexArray(),
            Gl.Create(Gl.GenBuffers),
            Gl.Create(Gl.GenBuffers)
        );
        Rlgl.EnableVertexArray(buffer.VertexArray);
        // The array must already be enabled, since it records this index binding.
        Gl.Upload<int>(Gl.ElementArrayBuffer, buffer.Indices, mesh.Indices, Gl.StaticDraw);
        Gl.Upload<MeshVertex>(Gl.ArrayBuffer, buffer.Vertices, mesh.Vertices, Gl.StaticDraw);
        VertexLayout.Describe(firstLocation: 0, floats: [3, 3], colors: 2);
        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        // Mesh attributes take locations 0 to 3 with a 32-byte stride, instance attributes 4 to 9
        // with 60 bytes; the structs and shaders must agree.
        VertexLayout.Describe(firstLocation: 4, floats: [4, 4, 4], colors: 3, perInstance: true);
        return buffer;
    }

    public void Draw(MeshBuffer buffer, DrawBatch batch)
    {
        Rlgl.EnableVertexArray(buffer.VertexArray);
        Gl.Upload<MeshInstance>(
            Gl.ArrayBuffer,
            _instances,
            CollectionsMarshal.AsSpan(batch.Instances),
            Gl.StreamDraw
        );
        // Mirroring reverses the winding, so the front face flips with it or culling would remove
        // the wrong sides.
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

    public void Release(MeshBuffer buffer)
    {
        Rlgl.UnloadVertexArray(buffer.VertexArray);
        Rlgl.UnloadVertexBuffer(buffer.Vertices);
        Rlgl.UnloadVertexBuffer(buffer.Indices);
    }
}

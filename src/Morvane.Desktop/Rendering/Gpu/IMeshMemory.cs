using Morvane.Engine;
using Mesh = Morvane.Engine.Mesh;

namespace Morvane.Desktop;

/// <summary>Where the buffers of a mesh live while it is drawn: on the graphics card, or in a test's record.</summary>
internal interface IMeshMemory
{
    MeshBuffer Upload(Mesh mesh);

    void Draw(MeshBuffer buffer, DrawBatch batch);

    void Release(MeshBuffer buffer);
}

/// <summary>The names of a mesh's buffers on the graphics card.</summary>
internal readonly record struct MeshBuffer(uint VertexArray, uint Vertices, uint Indices);

/*
 * Merges shapes into one vertex list and an index list per section, from which ToMesh makes a
 * Mesh. Add and AddVertex share the vertex list, so the indices given to AddTriangle count from
 * its start and their vertices must already be there.
 */
namespace Morvane.Engine;

/// <summary>Gathers triangles into a mesh.</summary>
internal sealed class MeshBuilder
{
    private const float SmallestAreaSquared = 1e-14f;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int>[] _sections =
    [
        [],
        [],
        [],
    ];

    /// <summary>Adds moved triangles, wound to agree with their normals. Those without area are dropped.</summary>
    public void Add(MeshVertex[] vertices, int[] indices, MeshSection section, Matrix4x4 world)
    {
        var first = _vertices.Count;
        _vertices.AddRange(Move(vertices, world));
        for (var i = 0; i < indices.Length; i += 3)
            AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2], section);
    }

    public int AddVertex(in MeshVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c, MeshSection section)
    {
        var (first, second, third) = (_vertices[a], _vertices[b], _vertices[c]);
        var facing = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        // Only the triangle is dropped; its vertices stay and still count towards the mesh's
        // bounds.
        if (facing.LengthSquared() < SmallestAreaSquared)
            return;
        // A mirroring matrix reverses the winding while the moved normals still point outwards, so
        // the swap turns the triangle back.
        if (Vector3.Dot(facing, first.Normal + second.Normal + third.Normal) < 0f)
            (b, c) = (c, b);
        _sections[(int)section].AddRange([a, b, c]);
    }

    public Mesh ToMesh() => new([.. _vertices], _sections);

    public static MeshVertex[] Move(MeshVertex[] vertices, Matrix4x4 world)
    {
        // The inverse transpose keeps normals square to their surface under uneven scale: with a
        // scale of (2, 1, 1), (1, 1, 0) becomes (0.5, 1, 0) before normalising. A matrix without
        // an inverse leaves their directions as they were.
        var normals = Matrix4x4.Invert(world, out var inverse)
            ? Matrix4x4.Transpose(inverse)
            : Matrix4x4.Identity;
        return Array.ConvertAll(
            vertices,
            vertex =>
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, world),
                    Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normals)),
                }
        );
    }
}

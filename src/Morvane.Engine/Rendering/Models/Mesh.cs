namespace Morvane.Engine;

/// <summary>The runs of a mesh's triangles that are drawn in different passes, in stored order.</summary>
public enum MeshSection
{
    Casting,
    Shadowless,
    Translucent,
}

/// <param name="Finish">Glow, gloss, whether it takes paint and whether it is additive.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Rgba Color, Rgba Finish);

/// <summary>Coloured triangles, wound clockwise as seen from outside. A mesh never changes.</summary>
public sealed class Mesh
{
    private readonly int[] _sectionStarts;

    internal Mesh(MeshVertex[] vertices, List<int>[] sections)
    {
        Vertices = vertices;
        Indices = [.. sections.SelectMany(section => section)];
        _sectionStarts = [0, sections[0].Count, sections[0].Count + sections[1].Count, Indices.Length];

        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        Bounds = new Bounds(min, max);
    }

    public MeshVertex[] Vertices { get; }

    public int[] Indices { get; }

    public Bounds Bounds { get; }

    public int StartOf(MeshSection section) => _sectionStarts[(int)section];

    public ReadOnlySpan<int> IndicesOf(MeshSection section) =>
        Indices.AsSpan(StartOf(section).._sectionStarts[(int)section + 1]);
}

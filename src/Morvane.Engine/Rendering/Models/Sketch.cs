namespace Morvane.Engine;

/// <summary>The uncoloured triangles of one shape. Their winding is settled later, from the normals.</summary>
internal sealed class Sketch
{
    public List<Corner> Corners { get; } = [];

    public List<int> Indices { get; } = [];

    public int Add(Vector3 position, Vector3 normal, float fade = 0f, float shade = 1f)
    {
        Corners.Add(new Corner(position, normal, fade, shade));
        return Corners.Count - 1;
    }

    public void Triangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    public void Quad(int a, int b, int c, int d) => Indices.AddRange([a, b, c, a, c, d]);

    /// <summary>Joins a run of corners, laid out in rows of equal length, into a sheet.</summary>
    public void Sheet(int first, int rows, int columns)
    {
        for (var row = 0; row < rows - 1; row++)
        for (var column = 0; column < columns - 1; column++)
        {
            var corner = first + row * columns + column;
            Quad(corner, corner + 1, corner + columns + 1, corner + columns);
        }
    }

    public Sketch Map(Func<Corner, Corner> change)
    {
        for (var i = 0; i < Corners.Count; i++)
            Corners[i] = change(Corners[i]);
        return this;
    }

    /// <summary>A copy in which every triangle has corners and a normal of its own.</summary>
    public Sketch Faceted()
    {
        var faceted = new Sketch();
        foreach (var triangle in Indices.Select(index => Corners[index]).Chunk(3))
        {
            var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (normal == Vector3.Zero)
                continue;
            if (Vector3.Dot(normal, a.Normal + b.Normal + c.Normal) < 0f)
                normal = -normal;
            foreach (var corner in triangle)
                faceted.Indices.Add(faceted.Add(corner.Position, normal, corner.Fade, corner.Shade));
        }
        return faceted;
    }

    /// <param name="Fade">Share of the part's second colour.</param>
    /// <param name="Shade">Factor on the brightness.</param>
    public readonly record struct Corner(Vector3 Position, Vector3 Normal, float Fade, float Shade);
}

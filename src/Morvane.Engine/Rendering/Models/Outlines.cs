using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Morvane.Engine;

/// <summary>Plane geometry of the closed outlines that shapes are cut from.</summary>
internal static class Outlines
{
    public static bool IsSimple(List<Vector2> outline) =>
        outline.Count >= 3 && outline.Distinct().Count() == outline.Count && ToPolygon(outline).IsValid;

    /// <summary>Indices into the outline, three for each triangle that covers it.</summary>
    public static int[] Triangulate(List<Vector2> outline) =>
        [
            .. new PolygonTriangulator(ToPolygon(outline))
                .GetTriangles()
                .SelectMany(triangle => Enumerable.Range(0, 3).Select(triangle.GetCoordinate))
                .Select(corner => outline.IndexOf(new Vector2((float)corner.X, (float)corner.Y))),
        ];

    /// <summary>The outward normal of each edge; edge i runs from point i to the next.</summary>
    public static Vector2[] EdgeNormals(List<Vector2> outline)
    {
        var normals = new Vector2[outline.Count];
        var doubleArea = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            normals[i] = Normal(from, to);
            doubleArea += from.X * to.Y - to.X * from.Y;
        }
        return doubleArea >= 0f ? normals : [.. normals.Select(normal => -normal)];
    }

    /// <summary>The unit vector to the right of the way between two points.</summary>
    public static Vector2 Normal(Vector2 from, Vector2 to) =>
        new Vector2(to.Y - from.Y, from.X - to.X) / MathF.Max(Vector2.Distance(from, to), 1e-6f);

    /// <summary>The offset of a corner that moves both of its edges out by one unit, limited at spikes.</summary>
    public static Vector2 Mitre(Vector2 before, Vector2 after) =>
        (before + after) / MathF.Max(1f + Vector2.Dot(before, after), 0.3f);

    private static Polygon ToPolygon(List<Vector2> outline) =>
        new(
            new LinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))])
        );
}

/*
 * Builds level sketches at height 0 from points in X and Z, each with a fade from 0 to 1. Draw
 * picks a builder by the part's shape. Strip, Disc and Ground add their points row by row, because
 * Sheet joins them by position, while Polygon gets its triangles from Outlines. Only Ground uses
 * the random source, so the order of its draws decides the result.
 */
namespace Morvane.Engine;

/// <summary>Sketches the shapes that lie level and face up: the ground and the markings on it.</summary>
internal static class FlatShapes
{
    private const float PatchCells = 4.5f;
    private const float FacetShade = 0.018f;
    private const float CornerJitter = 0.28f;

    public static Sketch Draw(ModelPart part, RandomSource random) =>
        part.shape switch
        {
            PartShape.Rectangle => Strip(
                [new(0f, -part.size.Z / 2f), new(0f, part.size.Z / 2f)],
                part.size.X
            ),
            PartShape.Line => Strip(part.points, part.width),
            PartShape.Disc => Disc(part),
            PartShape.Polygon => Polygon(part.points),
            _ => Ground(new Vector2(part.size.X, part.size.Z), part.cell, random),
        };

    private static Sketch Strip(List<Vector2> points, float width)
    {
        var sketch = new Sketch();
        var last = points.Count - 1;
        Vector2 NormalOf(int segment) => Outlines.Normal(points[segment], points[segment + 1]);
        for (var i = 0; i <= last; i++)
        {
            // An end has a single segment, so the clamped indices mitre it with itself; points
            // between join their two neighbours. At least two points are needed, or there is no
            // segment to take.
            var side =
                Outlines.Mitre(NormalOf(Math.Max(i - 1, 0)), NormalOf(Math.Min(i, last - 1))) * width / 2f;
            Add(sketch, points[i] - side, (float)i / last);
            Add(sketch, points[i] + side, (float)i / last);
        }
        sketch.Sheet(0, points.Count, 2);
        return sketch;
    }

    private static Sketch Disc(ModelPart part)
    {
        var sketch = new Sketch();
        for (var side = 0; side <= part.sides; side++)
        {
            // Sine gives X, so a positive arc starts at +Z and turns towards +X. A full circle
            // repeats its first pair at the end to close the sheet: 8 sides take 9 pairs.
            var (x, z) = float.SinCosPi(part.arc / 180f * side / part.sides);
            var rim = new Vector2(x * part.size.X, z * part.size.Z) / 2f;
            Add(sketch, rim * part.hole, 0f);
            Add(sketch, rim, 1f);
        }
        sketch.Sheet(0, part.sides + 1, 2);
        return sketch;
    }

    private static Sketch Polygon(List<Vector2> outline)
    {
        var sketch = new Sketch();
        foreach (var point in outline)
            Add(sketch, point, 0f);
        // The points went into an empty sketch in outline order, so the triangulation's indices
        // fit them unshifted.
        sketch.Indices.AddRange(Outlines.Triangulate(outline));
        return sketch;
    }

    /// <summary>An irregular grid with soft patches of the second colour, each facet in a shade of its own.</summary>
    private static Sketch Ground(Vector2 size, float cell, RandomSource random)
    {
        var grid = new Sketch();
        // Rounded up, so cells are no larger than asked: 10 across with a cell of 3 gives 4
        // columns of 2.5.
        var (columns, rows) = ((int)MathF.Ceiling(size.X / cell), (int)MathF.Ceiling(size.Y / cell));
        // Border points keep their place so that the outline stays straight. Inner neighbours stay
        // at least 1 - 2 * 0.28 = 0.44 cells apart along their axis, so they cannot change places.
        float Jitter(int index, int count) =>
            index == 0 || index == count ? index : index + random.Range(-CornerJitter, CornerJitter);
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var place = new Vector2(Jitter(column, columns), Jitter(row, rows));
            Add(
                grid,
                (place / new Vector2(columns, rows) - new Vector2(0.5f)) * size,
                Patch(place / PatchCells)
            );
        }
        grid.Sheet(0, rows + 1, columns + 1);

        var ground = grid.Faceted();
        for (var first = 0; first < ground.Corners.Count; first += 3)
        {
            // Drawn once for three corners, so a triangle has one even shade between 0.982 and
            // 1.018.
            var shade = 1f + random.Range(-FacetShade, FacetShade);
            for (var i = first; i < first + 3; i++)
                ground.Corners[i] = ground.Corners[i] with { Shade = shade };
        }
        return ground;
    }

    private static float Patch(Vector2 place)
    {
        const float Contrast = 2.6f;
        const float DetailFrequency = 2.7f;
        var detail = place * DetailFrequency;
        var noise = float.Lerp(Noise.Sample(place.X, place.Y), Noise.Sample(detail.Y, detail.X), 0.3f);
        // Stretches the noise about its middle: 0.6 becomes 0.76, while 0.3 and 0.7 overshoot and
        // are clamped to 0 and 1.
        return Math.Clamp(0.5f + (noise - 0.5f) * Contrast, 0f, 1f);
    }

    private static void Add(Sketch sketch, Vector2 point, float fade) =>
        sketch.Add(new Vector3(point.X, 0f, point.Y), Vector3.UnitY, fade);
}

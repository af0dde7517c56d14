/*
 * Turns the settings of a solid part into triangles in the part's own space. Draw picks the
 * builder: Box and Sphere place their corners directly, while Cylinder and Extrusion have Prism
 * draw an outline out along y and Lay turn it onto an axis. Each route passes through Taper, which
 * also sets the Fade of the corners, so it must run even when taper and lean change nothing.
 * Triangles are wound without regard to their side, so the normals given here must point outward.
 */
namespace Morvane.Engine;

/// <summary>
/// Sketches the shapes that have volume. A bevel shares the corners of the faces beside it, so it looks
/// round and adds no vertices.
/// </summary>
internal static class SolidShapes
{
    /// <summary>
    /// Taper divides normals by the width factor, which would be zero at the tip of a cone. With
    /// this limit a cone 2 wide ends in a top 0.002 wide.
    /// </summary>
    private const float SmallestTaper = 1e-3f;
    /// <summary>
    /// Staying under one half keeps opposite bevels from meeting: a box 1 unit thick keeps at least
    /// 0.02 of flat face.
    /// </summary>
    private const float LargestBevelShare = 0.49f;

    public static Sketch Draw(ModelPart part) =>
        part.shape switch
        {
            PartShape.Box => Taper(Box(part.size, part.bevel), part.taper, part.lean),
            PartShape.Sphere => Taper(Sphere(part.size, part.sides), part.taper, part.lean),
            PartShape.Cylinder => Cylinder(part, part.taper),
            PartShape.Cone => Cylinder(part, Vector2.Zero),
            PartShape.Wedge => Extrusion(part, WedgeOutline(part.size), part.size.X, PartAxis.X),
            _ => Extrusion(part, part.points, part.width, part.axis ?? PartAxis.X),
        };

    /// <summary>
    /// Builds 24 vertices, joined by 8 corner triangles, 6 faces and 12 edge strips. Without a
    /// bevel the corner triangles and strips have no area, but the layout stays the same.
    /// </summary>
    private static Sketch Box(Vector3 size, float bevel)
    {
        bevel = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * LargestBevelShare);
        var sketch = new Sketch();

        // The bits of a corner's number are its signs along x, y and z. It has a vertex for each axis.
        static int Vertex(int corner, int axis) => corner * 3 + axis;
        for (var corner = 0; corner < 8; corner++)
        {
            // Corner 5 is binary 101, which gives the signs (1, -1, 1). With size 2 and bevel 0.1
            // its vertex for x lies at (1, -0.9, 0.9).
            var signs = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2f - Vector3.One;
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero;
                normal[axis] = signs[axis];
                sketch.Add(signs * (size / 2f - new Vector3(bevel)) + normal * bevel, normal);
            }
            sketch.Triangle(Vertex(corner, 0), Vertex(corner, 1), Vertex(corner, 2));
        }

        for (var axis = 0; axis < 3; axis++)
        {
            // For axis x, the steps are 1, 2 and 4. The faces are then corners 0, 2, 6, 4 and 1,
            // 3, 7, 5, each in order around its rim, and the edges along x start at corners 0, 2,
            // 4 and 6.
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            var (along, overU, overV) = (1 << axis, 1 << u, 1 << v);
            foreach (var face in (int[])[0, along])
            {
                sketch.Quad(
                    Vertex(face, axis),
                    Vertex(face + overU, axis),
                    Vertex(face + overU + overV, axis),
                    Vertex(face + overV, axis)
                );
            }
            foreach (var edge in (int[])[0, overU, overV, overU + overV])
                sketch.Quad(
                    Vertex(edge, u),
                    Vertex(edge + along, u),
                    Vertex(edge + along, v),
                    Vertex(edge, v)
                );
        }
        return sketch;
    }

    private static Sketch Sphere(Vector3 size, int sides)
    {
        var sketch = new Sketch();
        // Ten sides give 5 bands from pole to pole; at least 2 are needed for a ring between the
        // poles.
        var bands = Math.Max(2, (sides + 1) / 2);
        for (var band = 0; band <= bands; band++)
        for (var side = 0; side <= sides; side++)
        {
            var (radius, height) = float.SinCosPi((float)band / bands);
            // The extra last column closes the sheet. The remainder gives it exactly the positions
            // of the first, so that roughening moves both alike and opens no seam.
            var (x, z) = float.SinCosPi(2f * (side % sides) / sides);
            var direction = new Vector3(x * radius, height, z * radius);
            // Dividing by the size keeps the normal upright to the surface when the sphere is
            // stretched.
            sketch.Add(direction * size / 2f, Vector3.Normalize(direction / size));
        }
        sketch.Sheet(0, bands + 1, sides + 1);
        return sketch;
    }

    private static Sketch Cylinder(ModelPart part, Vector2 taper)
    {
        var axis = part.axis ?? PartAxis.Y;
        // Reorders the extents so that Lay brings them back to where the part wants them: size (4,
        // 1, 2) along x is built upright as (2, 4, 1).
        var size = axis switch
        {
            PartAxis.X => new Vector3(part.size.Z, part.size.X, part.size.Y),
            PartAxis.Z => new Vector3(part.size.X, part.size.Z, part.size.Y),
            _ => part.size,
        };
        // The half step turns a side, not a corner, towards +z. Corners lie on the ellipse, so 4
        // sides at size 1 make a square about 0.71 wide.
        var outline = Enumerable
            .Range(0, part.sides)
            .Select(side => float.SinCosPi((2f * side + 1f) / part.sides))
            .Select(turn => new Vector2(turn.SinPi * size.X, turn.CosPi * size.Z) / 2f)
            .ToList();
        // Tapering before laying makes the shape narrow and fade along its own axis, so a cone
        // along x has its tip at +x.
        return Lay(Taper(Prism(outline, size.Y, part.bevel, round: true), taper, part.lean), axis);
    }

    /// <summary>
    /// Here laying comes first, so taper, lean and fade follow the height y, whichever axis the
    /// outline is drawn out along.
    /// </summary>
    private static Sketch Extrusion(ModelPart part, List<Vector2> outline, float width, PartAxis axis) =>
        Taper(Lay(Prism(outline, width, part.bevel, round: false), axis), part.taper, part.lean);

    private static List<Vector2> WedgeOutline(Vector3 size)
    {
        var half = size / 2f;
        // The points are pairs of z and y, as Lay along x takes them. The upright side is at -z
        // and the slope falls towards +z.
        return [new(-half.Z, -half.Y), new(half.Z, -half.Y), new(-half.Z, half.Y)];
    }

    /// <summary>An outline in x and z, drawn out along y.</summary>
    private static Sketch Prism(List<Vector2> outline, float height, float bevel, bool round)
    {
        bevel = MathF.Min(bevel, height * LargestBevelShare);
        var sketch = new Sketch();
        var count = outline.Count;
        var normals = Outlines.EdgeNormals(outline);
        // Point i lies between edges i - 1 and i. At a square corner with normals (1, 0) and (0,
        // 1) the mitre is (1, 1), so a bevel of 0.1 draws the cover in by 0.1 from both sides.
        var mitres = normals
            .Select((after, i) => Outlines.Mitre(normals[(i + count - 1) % count], after))
            .ToArray();
        // A round outline is convex, so a fan from point 0 covers it; other outlines may have
        // dents and need real triangulation.
        var cover = round
            ? [.. Enumerable.Range(1, count - 2).SelectMany(i => (int[])[0, i, i + 1])]
            : Outlines.Triangulate(outline);

        // The bottom cover must come first: the bevel strips below rely on its corners being 0 to
        // count - 1 and the top's starting at count.
        foreach (var end in (float[])[-1f, 1f])
        {
            var first = sketch.Corners.Count;
            for (var i = 0; i < count; i++)
                sketch.Add(Lift(outline[i] - mitres[i] * bevel, end * height / 2f), Vector3.UnitY * end);
            sketch.Indices.AddRange(cover.Select(index => first + index));
        }

        // Adds the lower and, after it, the upper vertex of the wall at one point of the outline.
        int AddPost(int point, Vector2 normal)
        {
            var direction = Lift(Vector2.Normalize(normal), 0f);
            sketch.Add(Lift(outline[point], bevel - height / 2f), direction);
            return sketch.Add(Lift(outline[point], height / 2f - bevel), direction) - 1;
        }

        // Round walls share one post per point, with a normal between its two sides, and look
        // smooth. Otherwise each edge adds two posts with its own normal and stays sharp. The
        // array makes AddPost run just once per point.
        var sharedPosts = round ? mitres.Select((mitre, i) => AddPost(i, mitre)).ToArray() : null;
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            var from = sharedPosts?[i] ?? AddPost(i, normals[i]);
            var to = sharedPosts?[next] ?? AddPost(next, normals[i]);
            sketch.Quad(from, to, to + 1, from + 1);
            sketch.Quad(i, next, to, from);
            sketch.Quad(count + i, count + next, to + 1, from + 1);
        }
        return sketch;
    }

    private static Vector3 Lift(Vector2 point, float y) => new(point.X, y, point.Y);

    /// <summary>Lays an upright prism along an axis; its outline is then seen from the side or the front.</summary>
    private static Sketch Lay(Sketch sketch, PartAxis axis)
    {
        // Only coordinates change places, so positions and normals can be turned alike.
        Vector3 Turn(Vector3 v) =>
            axis switch
            {
                PartAxis.X => new Vector3(v.Y, v.Z, v.X),
                PartAxis.Z => new Vector3(v.X, v.Z, v.Y),
                _ => v,
            };
        return sketch.Map(corner =>
            corner with
            {
                Position = Turn(corner.Position),
                Normal = Turn(corner.Normal),
            }
        );
    }

    /// <summary>Narrows and shifts the shape with height, and fades its colour from bottom to top.</summary>
    private static Sketch Taper(Sketch sketch, Vector2 taper, Vector2 lean)
    {
        // The height is a divisor below, so the sketch needs corners at more than one y.
        var bottom = sketch.Corners.Min(corner => corner.Position.Y);
        var height = sketch.Corners.Max(corner => corner.Position.Y) - bottom;
        var change = Vector2.Max(taper, new Vector2(SmallestTaper)) - Vector2.One;
        return sketch.Map(corner =>
        {
            var (position, normal) = (corner.Position, corner.Normal);
            var share = (position.Y - bottom) / height;
            var factor = Vector2.One + change * share;
            var level = new Vector2(position.X, position.Z);
            var levelNormal = new Vector2(normal.X, normal.Z) / factor;
            // This is how far the surface moves sideways per unit of height. For a box of size 1
            // tapered to 0.5, the side at x = 0.5 gets -0.25, which tilts its normal (1, 0, 0) up
            // to (1, 0.25, 0) before normalizing.
            var slope = (level * change + lean) / height;
            return corner with
            {
                Position = Lift(level * factor + lean * share, position.Y),
                Normal = Vector3.Normalize(Lift(levelNormal, normal.Y - Vector2.Dot(levelNormal, slope))),
                Fade = share,
            };
        });
    }
}

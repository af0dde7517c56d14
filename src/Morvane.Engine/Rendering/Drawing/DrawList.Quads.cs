/*
 * Turns particles, trails and decals into triangles, kept in one list for the ground and one for
 * the air. BeginQuads must run first in each frame, once the camera's position and view are set:
 * it empties both lists and stores the camera axes that billboards are built on. Single quads work
 * out two half-axes and a packed style and go through AddQuad, which culls them; ribbons write
 * straight to a list, without a view test.
 */
namespace Morvane.Engine;

// The unlit quads of particles, trails and decals, as lists of triangles.
public sealed partial class DrawList
{
    private const float DefaultRingWidth = 0.15f;

    private Vector3 _right;
    private Vector3 _up;

    /// <summary>Drawn before see-through models.</summary>
    public List<QuadVertex> GroundQuads { get; } = [];

    /// <summary>Drawn last.</summary>
    public List<QuadVertex> AirQuads { get; } = [];

    /// <summary>Adds a square that faces the camera.</summary>
    public void AddBillboard(
        Vector3 center,
        float size,
        float rollDegrees,
        Color color,
        QuadShape shape,
        BlendMode blend
    )
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(rollDegrees));
        // Rolls the camera's axes within the picture plane, each half the size long because
        // corners run from -1 to 1. A roll of 90 degrees makes right the camera's up, and up its
        // negative right.
        var right = (_right * cos + _up * sin) * size / 2f;
        var up = (_up * cos - _right * sin) * size / 2f;

        // Drawn a little nearer than it is, or the ground would cut a hard edge across it.
        center += Vector3.Normalize(CameraPosition - center) * size / 2f;
        AddQuad(AirQuads, center, right, up, color, Style(shape, blend));
    }

    /// <summary>Adds a quad between two points, turned towards the camera.</summary>
    public void AddStreak(
        Vector3 from,
        Vector3 to,
        float width,
        Color color,
        QuadShape shape,
        BlendMode blend
    )
    {
        var side = Side(to - from, CameraPosition - from, width);
        AddQuad(AirQuads, (from + to) / 2f, side, (to - from) / 2f, color, Style(shape, blend));
    }

    /// <summary>Adds a level quad. The width of a ring is a share of its radius.</summary>
    public void AddGroundQuad(
        Vector3 center,
        Vector2 size,
        float yawDegrees,
        Color color,
        QuadShape shape,
        BlendMode blend,
        float ringWidth = DefaultRingWidth
    )
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(yawDegrees));
        var right = new Vector3(cos, 0f, -sin) * size.X / 2f;
        var forward = new Vector3(sin, 0f, cos) * size.Y / 2f;
        AddQuad(GroundQuads, center, right, forward, color, Style(shape, blend, ringWidth));
    }

    /// <summary>Adds a band through the points: level if flat, else soft-edged and turned towards the camera.</summary>
    public void AddRibbon(ReadOnlySpan<RibbonPoint> points, BlendMode blend, bool flat = false)
    {
        var style = Style(flat ? QuadShape.Square : QuadShape.Soft, blend);
        (QuadVertex Left, QuadVertex Right) previous = default;
        for (var i = 0; i < points.Length; i++)
        {
            var (position, width, color) = points[i];
            // The direction runs from the point before to the point after, and an end stands in
            // for its missing neighbour. Of three points, the first takes points[1] - points[0]
            // and the middle one points[2] - points[0].
            var course =
                points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Side(course, flat ? Vector3.UnitY : CameraPosition - position, width);
            // Corner.Y stays 0, so the shape varies across the band but not along it.
            var left = new QuadVertex(position - side, -Vector2.UnitX, new Rgba(color), style);
            var right = left with { Position = position + side, Corner = Vector2.UnitX };
            if (i > 0)
                (flat ? GroundQuads : AirQuads).AddRange([
                    previous.Left,
                    previous.Right,
                    right,
                    previous.Left,
                    right,
                    left,
                ]);
            previous = (left, right);
        }
    }

    private void BeginQuads(Quaternion cameraRotation)
    {
        GroundQuads.Clear();
        AirQuads.Clear();
        _right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        _up = Vector3.Transform(Vector3.UnitY, cameraRotation);
    }

    private void AddQuad(
        List<QuadVertex> quads,
        Vector3 center,
        Vector3 right,
        Vector3 up,
        Color color,
        Rgba style
    )
    {
        // The two absolute half-axes add up to the half-size of the world-aligned box around the
        // quad.
        if (!_view.Touches(center, Vector3.Abs(right) + Vector3.Abs(up)))
            return;
        var packed = new Rgba(color);
        QuadVertex At(float x, float y) => new(center + right * x + up * y, new Vector2(x, y), packed, style);
        quads.AddRange([At(-1, -1), At(1, -1), At(1, 1), At(-1, -1), At(1, 1), At(-1, 1)]);
    }

    private static Vector3 Side(Vector3 course, Vector3 facing, float width)
    {
        // The cross product is square to both directions and is then brought to half the width: a
        // length of 4 and a width of 2 scale it by 0.25, to 1. Where the directions are parallel
        // it is zero, and the floor prevents a division by zero, leaving a quad without breadth.
        var side = Vector3.Cross(course, facing);
        return side * (width / 2f / MathF.Max(side.Length(), 1e-6f));
    }

    /// <summary>
    /// R is set as a byte after packing, so it holds the shape's number itself: Ring gives 2.
    /// </summary>
    private static Rgba Style(QuadShape shape, BlendMode blend, float ringWidth = DefaultRingWidth) =>
        new Rgba(new Vector4(0f, ringWidth, blend == BlendMode.Additive ? 1 : 0, 0f)) with
        {
            R = (byte)shape,
        };
}

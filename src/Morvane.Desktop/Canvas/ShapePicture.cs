using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Draws the corners of a shape, measured in pixels, for stretching. The picture has no colours of its own:
/// its channels are the weights of the face's colour, of white, of the outline's colour and of black.
/// </summary>
internal static class ShapePicture
{
    private const int StretchedPixels = 2;
    private const float EdgeBrightness = 0.62f;
    private const float ShineWhiteness = 0.35f;

    /// <summary>
    /// The clear pixels around a shape, which smooth its sides when it is turned or scaled. Plain rectangles
    /// and holes have none, so that they meet their neighbours without a seam.
    /// </summary>
    public static float Fringe(in Shape shape) => shape == default || shape.Kind == ShapeKind.Hole ? 0f : 1f;

    /// <summary>The margins of the picture that must not be stretched.</summary>
    public static Insets Border(in Shape shape)
    {
        if (shape == default)
            return default;

        // One pixel more, because filtering blends the stretched middle with its neighbours.
        var corner = Fringe(shape) + MathF.Ceiling(MathF.Max(shape.Radius, shape.Outline)) + 1f;
        return new Insets(
            corner,
            corner + MathF.Ceiling(shape.Shine),
            corner,
            corner + MathF.Ceiling(shape.Edge)
        );
    }

    public static Vector2 Size(in Shape shape) => Border(shape).Total + new Vector2(StretchedPixels);

    public static Picture Render(in Shape shape)
    {
        var size = Size(shape);
        var picture = new Picture((int)size.X, (int)size.Y);
        var whole = new Rect(Vector2.Zero, size).Expand(-Fringe(shape));
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            picture.Set(x, y, Weights(shape, whole, new Vector2(x + 0.5f, size.Y - y - 0.5f)));
        return picture;
    }

    private static Vector4 Weights(in Shape shape, Rect whole, Vector2 point)
    {
        var all = Coverage(whole, shape.Radius, point);
        if (shape.Kind == ShapeKind.Hole)
            return new Vector4(1f - all, 0f, 0f, 0f);

        var radius = MathF.Max(shape.Radius - shape.Outline, 0f);
        var inner = whole.Expand(-shape.Outline);
        var body = Coverage(inner, radius, point);
        if (shape.Kind == ShapeKind.Frame)
            return new Vector4(0f, 0f, all - body, 0f);

        var face = Coverage(new Insets(0f, 0f, 0f, shape.Edge).Shrink(inner), radius, point);
        var matt = Coverage(new Insets(0f, shape.Shine, 0f, shape.Edge).Shrink(inner), radius, point);
        var white = (face - matt) * ShineWhiteness;
        var black = (body - face) * (1f - EdgeBrightness);
        return new Vector4(body - white - black, white, all - body, black);
    }

    private static float Coverage(Rect rect, float radius, Vector2 point)
    {
        var beyond = Vector2.Abs(point - rect.Center) - rect.Size / 2f + new Vector2(radius);
        var distance =
            Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
        return Math.Clamp(0.5f - distance + radius, 0f, 1f);
    }
}

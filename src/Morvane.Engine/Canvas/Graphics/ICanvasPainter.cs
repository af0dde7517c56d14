namespace Morvane.Engine;

/// <summary>What a graphic can draw, in its own space. The painter applies transform, fades and masks.</summary>
public interface ICanvasPainter
{
    /// <summary>Stretches a sprite over a rectangle, keeping its borders. It turns about its middle.</summary>
    void DrawSprite(Sprite sprite, Rect rect, Color tint, Fill? fill = null, float degrees = 0f);

    void DrawShape(in Shape shape, Rect rect, in ShapeColors colors, Fill? fill = null);

    /// <summary>Draws laid-out text whose glyph positions count from <paramref name="origin"/>.</summary>
    void DrawText(TextLayout text, Vector2 origin, TextStyle style, Color color);
}

/*
 * Turns sprites, shapes and text into coloured, textured polygons for the batch. Paint stores the
 * item's projection, clip, alpha and greyness, then lets the graphic call back into the Draw
 * methods, which read that state. Sprites and shapes pass through AddSliced or AddFilled, glyphs
 * through AddGlyphs, and all end in AddPolygon, which projects, clips and hands over. Up to that
 * point, positions are in the graphic's own units.
 */
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Turns what one graphic after another draws into triangles on the atlas.</summary>
internal sealed class CanvasPainter(CanvasAtlas atlas, CanvasBatch batch) : ICanvasPainter
{
    private const float LargestCornerPixels = 500f;

    private readonly CanvasPolygon _polygon = new();
    private CanvasProjection _projection;
    private Rect _clip;
    private float _alpha;
    private float _greyness;

    public void Paint(in CanvasItem item, in CanvasProjection projection)
    {
        _projection = projection;
        _clip = item.Clip;
        _alpha = item.Alpha;
        _greyness = item.IsGreyed ? 1f : item.Graphic.Material?.GetFloat(Graphic.GrayscaleProperty) ?? 0f;
        item.Graphic.Paint(this, item.Rect);
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color tint, Fill? fill = null, float degrees = 0f)
    {
        if (rect is not { Width: > 0f, Height: > 0f })
            return;

        // Kept so that the turn ends with this sprite. PixelsPerUnit stays the same, so a turning
        // sprite keeps asking for the same picture size.
        var upright = _projection;
        if (degrees != 0f)
        {
            var turn = Matrix4x4.CreateRotationZ(
                float.DegreesToRadians(degrees),
                new Vector3(rect.Center, 0f)
            );
            _projection = upright with { Matrix = turn * upright.Matrix };
        }

        var brush = new Brush(Vertex(CanvasInk.Sprite, tint), Premultiply(tint), rect, fill);
        // A request may clear the atlas, so a region has to be used before the next one is asked
        // for.
        var region = atlas.Sprite(
            sprite,
            (sprite.IsSliced ? sprite.Size : rect.Size) * _projection.PixelsPerUnit
        );
        if (sprite.IsSliced)
            AddSliced(brush, region, sprite.Size, sprite.border, 1f);
        else
            AddFilled(brush, rect, region);
        _projection = upright;
    }

    public void DrawShape(in Shape shape, Rect rect, in ShapeColors colors, Fill? fill = null)
    {
        if (rect is not { Width: > 0f, Height: > 0f })
            return;

        var pixels = ToPixels(shape, rect.Size);
        var vertex = Vertex(CanvasInk.Shape, colors.Bottom) with
        {
            OutlineColor = Premultiply(colors.Outline),
        };
        var unitsPerPixel = 1f / _projection.PixelsPerUnit;
        // The picture has a clear fringe, so the rectangle grows by as much to leave the visible
        // side where it was.
        var outer = Snap(rect).Expand(ShapePicture.Fringe(pixels) * unitsPerPixel);
        var brush = new Brush(vertex, Premultiply(colors.Top), outer, fill);
        var border = ShapePicture.Border(pixels);
        AddSliced(brush, atlas.Shape(pixels), ShapePicture.Size(pixels), border, unitsPerPixel);
    }

    /// <summary>
    /// Draws from back to front. Vertex applies _alpha once more, so the outline fades with the
    /// square of both alphas: with each at 0.5, letters have 0.25 and a solid outline 0.0625.
    /// </summary>
    public void DrawText(TextLayout text, Vector2 origin, TextStyle style, Color color)
    {
        // The outline shows through letters that fade, and would darken them unless it fades faster.
        var ink = style.outlineColor.WithAlpha(style.outlineColor.A * color.A * color.A * _alpha);

        // All outlines go under all letters, so that neighbours merge.
        if (style.shadow != 0f)
            AddGlyphs(text, origin - new Vector2(0f, style.shadow * text.FontSize), ink, style.outline);
        if (style.outline > 0f)
            AddGlyphs(text, origin, ink, style.outline);
        AddGlyphs(text, origin, color, 0f);
    }

    private void AddGlyphs(TextLayout text, Vector2 origin, Color color, float thickening)
    {
        var vertex = Vertex(CanvasInk.Glyph, color);
        // Half is the letter's own edge, and a lower value moves it outwards. If Range were 0.2, a
        // thickening of 0.05 would give 0.25.
        vertex.Settings.Z = 0.5f - thickening / GlyphField.Range;
        // The number of screen pixels that the field's whole range covers, which keeps the soft
        // edge about one pixel wide at any scale.
        vertex.Settings.W = GlyphField.Range * text.FontSize * _projection.CurrentScale;
        for (var i = 0; i < text.Glyphs.Count; i++)
        {
            var glyph = text.Glyphs[i];
            // Looked up one at a time, just before use: if this clears the atlas, the glyphs added
            // so far are drawn first.
            var (region, bounds) = atlas.Glyph(glyph, text.Face);
            var rect = new Rect(
                origin + glyph.Position + bounds.Min * text.FontSize,
                bounds.Size * text.FontSize
            );
            _polygon.SetQuad(rect, region, vertex, vertex.Color);
            AddPolygon();
        }
    }

    /// <summary>Adds up to nine pieces of a picture: corners as they are, sides and middle stretched.</summary>
    private void AddSliced(Brush brush, Rect region, Vector2 pictureSize, Insets border, float unitsPerPixel)
    {
        // A bar that is shortened rather than cut keeps its rounded end.
        if (brush.Fill is { IsRadial: false } fill)
            brush = brush with { Rect = fill.Cut(brush.Rect), Fill = null };

        var rect = brush.Rect;
        // Shrinks the borders where both don't fit. With 10 pixels on each side, one unit per
        // pixel and a width of 15, the factor is 0.75, so each side gets 7.5 and the middle
        // vanishes.
        var squeeze = Vector2.Min(
            new Vector2(unitsPerPixel),
            rect.Size / Vector2.Max(border.Total, new Vector2(1e-3f))
        );
        ReadOnlySpan<Vector2> cuts =
        [
            rect.Min,
            rect.Min + border.BottomLeft * squeeze,
            rect.Max - border.TopRight * squeeze,
            rect.Max,
        ];
        // The region's height is negative, and so is this y, which keeps the texture cuts in step
        // with the upward cuts above.
        var perPixel = region.Size / pictureSize;
        ReadOnlySpan<Vector2> textureCuts =
        [
            region.Min,
            region.Min + border.BottomLeft * perPixel,
            region.Max - border.TopRight * perPixel,
            region.Max,
        ];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var piece = Piece(cuts, column, row);
            if (piece is { Width: > 0f, Height: > 0f })
                AddFilled(brush, piece, Piece(textureCuts, column, row));
        }
    }

    private static Rect Piece(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromCorners(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));

    private void AddFilled(in Brush brush, Rect piece, Rect region)
    {
        // Colours are taken from the height within the whole brush, not the piece, so a gradient
        // runs on across all pieces.
        var bottom = brush.Bottom with { Color = brush.ColorAt(piece.Min.Y) };
        var top = brush.ColorAt(piece.Max.Y);
        if (brush.Fill is not { IsRadial: true } radial)
        {
            _polygon.SetQuad(piece, region, bottom, top);
            if (brush.Fill is { } straight)
                _polygon.KeepInside(straight.Cut(brush.Rect));
            AddPolygon();
            return;
        }

        // Two lines can cut out half a turn at most.
        var sense = radial.Direction == FillDirection.Clockwise ? 1f : -1f;
        // An amount of 0.7 is drawn as two sectors, from 0 to 0.5 and from 0.5 to 0.7. Each keeps
        // what lies past its first hand and before its second.
        for (var start = 0f; start < radial.Amount; start += 0.5f)
        {
            _polygon.SetQuad(piece, region, bottom, top);
            _polygon.KeepSide(brush.Rect.Center, Onwards(start, sense));
            _polygon.KeepSide(brush.Rect.Center, -Onwards(MathF.Min(radial.Amount, start + 0.5f), sense));
            AddPolygon();
        }
    }

    /// <summary>The way in which a clock hand moves when it has made a share of a turn.</summary>
    private static Vector2 Onwards(float turns, float sense)
    {
        // Turns count from the top: clockwise, a share of 0 gives (1, 0), to the right, and 0.25
        // gives (0, -1), downwards.
        var (sine, cosine) = float.SinCosPi(2f * turns);
        return new Vector2(sense * cosine, -sine);
    }

    private void AddPolygon()
    {
        // Projection comes first because the clip rectangle is in screen pixels.
        foreach (ref var corner in _polygon.Corners)
            corner.Position = _projection.Apply(corner.Position);
        _polygon.KeepInside(_clip);
        batch.Add(_polygon.Corners);
    }

    /// <summary>
    /// Whole pixels let shapes of nearly the same size share an atlas entry. The radius is limited
    /// to half the room above the edge: a size of 40 by 16 with an edge of 4 leaves 6, which is 9
    /// pixels at a scale of 1.5.
    /// </summary>
    private Shape ToPixels(in Shape shape, Vector2 size)
    {
        var scale = _projection.PixelsPerUnit;
        var room = MathF.Max(MathF.Min(size.X, size.Y - shape.Edge), 0f) / 2f;
        return new Shape(
            MathF.Min(MathF.Ceiling(MathF.Min(shape.Radius, room) * scale), LargestCornerPixels),
            Line(shape.Outline * scale),
            Line(shape.Edge * scale),
            Line(shape.Shine * scale),
            shape.Kind
        );

        // A thin line never rounds away: 0.2 becomes 1, while 0 stays 0.
        static float Line(float pixels) =>
            pixels > 0f ? Math.Clamp(MathF.Round(pixels), 1f, LargestCornerPixels) : 0f;
    }

    /// <summary>Moves a rectangle's sides to whole pixels, which keeps outlines crisp and even.</summary>
    private Rect Snap(Rect rect)
    {
        if (!_projection.IsAtRest)
            return rect;
        var (origin, scale) = (_projection.Apply(Vector2.Zero), _projection.PixelsPerUnit);
        var min = Vector2.Round(origin + rect.Min * scale);
        // Sides at 10.1 and 10.4 both round to 10, so the far one is pushed to 11 to keep the
        // shape visible.
        var max = Vector2.Max(Vector2.Round(origin + rect.Max * scale), min + Vector2.One);
        return Rect.FromCorners((min - origin) / scale, (max - origin) / scale);
    }

    private CanvasVertex Vertex(CanvasInk ink, Color color) =>
        new() { Color = Premultiply(color), Settings = new Vector4((float)ink, _greyness, 0f, 0f) };

    /// <summary>
    /// Half-transparent red becomes (0.5, 0, 0, 0.5), as the renderer's premultiplied blending
    /// needs.
    /// </summary>
    private Vector4 Premultiply(Color color) =>
        color.WithAlpha(1f).ToVector4() * Math.Clamp(color.A * _alpha, 0f, 1f);

    /// <summary>What all pieces of one sprite or shape share.</summary>
    private readonly record struct Brush(CanvasVertex Bottom, Vector4 TopColor, Rect Rect, Fill? Fill)
    {
        public Vector4 ColorAt(float y) => Vector4.Lerp(Bottom.Color, TopColor, (y - Rect.Y) / Rect.Height);
    }
}

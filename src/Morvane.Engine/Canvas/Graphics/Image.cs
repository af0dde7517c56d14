namespace Morvane.Engine;

/// <summary>Shows a sprite or, without one, a rounded rectangle. Either can be partly filled.</summary>
[ShortForm(nameof(Sprite), nameof(Color))]
public sealed class Image : Graphic
{
    private const float OutlineBrightness = 0.22f;

    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>A sprite without a border keeps its proportions and sits in the middle.</summary>
    [Authored]
    public bool KeepAspect { get; set; } = true;

    /// <summary>The share that shows, from 0 to 1.</summary>
    [Authored]
    public float FillAmount
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    } = 1f;

    [Authored]
    public FillDirection FillDirection { get; set; }

    /// <summary>Of the rectangle's corners; anything beyond half its size gives a pill or a disc.</summary>
    [Authored]
    public float Radius { get; set; }

    /// <summary>The width of the rectangle's outline.</summary>
    [Authored]
    public float Outline { get; set; }

    /// <summary>A dark tone of the colour when left out; the colour itself when hollow.</summary>
    [Authored]
    public Color? OutlineColor { get; set; }

    /// <summary>Only the outline is drawn.</summary>
    [Authored]
    public bool Hollow { get; set; }

    /// <summary>The depth of the darker lower edge, into which a pressed button sinks.</summary>
    [Authored]
    public float Edge { get; set; }

    /// <summary>The depth of the lighter upper edge.</summary>
    [Authored]
    public float Shine { get; set; }

    /// <summary>How much darker the rectangle gets from top to bottom, from 0 to 1.</summary>
    [Authored]
    public float Shade { get; set; }

    public override void Paint(ICanvasPainter painter, Rect rect)
    {
        if (FillAmount <= 0f)
            return;

        Fill? fill = FillAmount < 1f ? new Fill(FillDirection, FillAmount) : null;
        if (Sprite is null)
            PaintShape(painter, rect, fill);
        else
            painter.DrawSprite(
                Sprite,
                KeepAspect && !Sprite.IsSliced ? Fit(Sprite.Size, rect) : rect,
                Color,
                fill
            );
    }

    private void PaintShape(ICanvasPainter painter, Rect rect, Fill? fill)
    {
        // The whole control is drawn lower while pressed; giving up edge keeps its base where it was.
        var sunk = MathF.Min(Edge, Owner.Find<Control>()?.CurrentSink ?? 0f);
        var shape = new Shape(
            Radius,
            Outline,
            Edge - sunk,
            Shine,
            Hollow ? ShapeKind.Frame : ShapeKind.Solid
        );
        var outline =
            OutlineColor?.WithAlpha(OutlineColor.Value.A * Color.A)
            ?? (Hollow ? Color : Darken(OutlineBrightness));
        var colors = new ShapeColors(Color, Darken(1f - Shade), outline);
        painter.DrawShape(shape, new Insets(0f, 0f, 0f, sunk).Shrink(rect), colors, fill);
    }

    private Color Darken(float brightness) =>
        new(Color.R * brightness, Color.G * brightness, Color.B * brightness, Color.A);

    private static Rect Fit(Vector2 size, Rect rect)
    {
        var fitted = size * MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        return new Rect(rect.Center - fitted / 2f, fitted);
    }
}

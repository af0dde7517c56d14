using System.Globalization;

namespace Morvane.Engine;

/// <summary>Text that wraps and shrinks to stay inside its rectangle. The pointer passes through it.</summary>
[ShortForm(nameof(Text), nameof(FontSize), nameof(Color))]
public sealed class Label : Graphic, IMeasurable
{
    private readonly TextLayout _layout = new();
    private TextLayout? _unshrunk;

    public Label() => TakesPointer = false;

    [Authored]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>The size before shrinking, in canvas units.</summary>
    [Authored]
    public float FontSize { get; set; } = 48f;

    /// <summary>Weight, outline and shadow; <see cref="TextStyle.Default"/> when left out.</summary>
    [Authored]
    public TextStyle? Style { get; set; }

    [Authored]
    public Anchor Align { get; set; }

    /// <summary>A line that is too long goes on in the next.</summary>
    [Authored]
    public bool Wrap { get; set; } = true;

    /// <summary>The smallest share of the font size that the text may shrink to; 1 forbids shrinking.</summary>
    [Authored]
    public float MinScale { get; set; } = 0.4f;

    /// <summary>The text as it now lies in the rectangle.</summary>
    public TextLayout Layout => LayOut(_layout, Rectangle.Size);

    /// <summary>Shows a whole number, and makes no new string while it stays the same.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        if (!digits[..length].SequenceEqual(Text))
            Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public override void Paint(ICanvasPainter painter, Rect rect) =>
        painter.DrawText(LayOut(_layout, rect.Size), rect.Min, Style ?? TextStyle.Default, Color);

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(FontSize);
        report.Require(MinScale is > 0f and <= 1f, "minScale must be above 0 and at most 1");
    }

    Vector2 IMeasurable.Measure(float availableWidth) =>
        LayOut(
            _unshrunk ??= new TextLayout(),
            new Vector2(float.IsFinite(availableWidth) ? availableWidth : 0f, 0f)
        ).Size;

    private TextLayout LayOut(TextLayout layout, Vector2 box)
    {
        var style = Style ?? TextStyle.Default;
        var request = new TextRequest(
            Text,
            style,
            Runtime.Canvases.Language,
            FontSize,
            MinScale,
            Wrap,
            Align,
            box
        );
        layout.Update(request, Runtime.Host.Text);
        return layout;
    }
}

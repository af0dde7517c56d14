namespace Morvane.Engine;

/// <summary>The look of a label's letters. Lengths are shares of the font size.</summary>
public sealed class TextStyle : DataAsset
{
    /// <summary>The widest outline that can be drawn.</summary>
    public const float MaxOutline = 0.16f;

    public FontWeight weight = FontWeight.Black;

    /// <summary>The width of the line around the letters; 0 for none.</summary>
    public float outline = 0.085f;

    /// <summary>The colour of the outline and of the shadow.</summary>
    public Color outlineColor = new(0.08f, 0.08f, 0.15f, 1f);

    /// <summary>How far the shadow drops below the letters; 0 for none.</summary>
    public float shadow = 0.07f;

    /// <summary>Added between letters.</summary>
    public float letterSpacing = 0.01f;

    /// <summary>The distance from one line to the next.</summary>
    public float lineHeight = 1.2f;

    /// <summary>Heavy and outlined, so that it reads on any background.</summary>
    public static TextStyle Default { get; } = new();

    public override void Validate(ContentReport report)
    {
        report.Require(outline is >= 0f and <= MaxOutline, $"outline must be between 0 and {MaxOutline}");
        report.RequirePositive(lineHeight);
    }
}

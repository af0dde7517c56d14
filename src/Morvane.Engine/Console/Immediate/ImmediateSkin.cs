namespace Morvane.Engine;

/// <summary>The look of an <see cref="ImmediateGui"/>. Lengths are in its units.</summary>
public sealed class ImmediateSkin : DataAsset
{
    /// <summary>The size of all text.</summary>
    public float fontSize = 9f;

    /// <summary>The height of a row of controls.</summary>
    public float rowHeight = 17f;

    /// <summary>The gap between controls, and between a box and its text.</summary>
    public float spacing = 3f;

    /// <summary>The colour of text.</summary>
    public Color text = new(0.92f, 0.94f, 0.98f);

    /// <summary>Behind everything.</summary>
    public Color backdrop = new(0.05f, 0.06f, 0.09f, 0.96f);

    /// <summary>Behind a group of rows.</summary>
    public Color group = new(0.13f, 0.15f, 0.21f);

    /// <summary>The face of a button.</summary>
    public Color button = new(0.22f, 0.36f, 0.62f);

    /// <summary>The face of a button that explains something.</summary>
    public Color help = new(0.55f, 0.4f, 0.1f);

    /// <summary>Behind a text input.</summary>
    public Color input = new(0.02f, 0.02f, 0.04f);

    /// <summary>Behind an explanation.</summary>
    public Color tooltip = new(0.3f, 0.23f, 0.08f);

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(fontSize);
        report.RequirePositive(rowHeight);
    }
}

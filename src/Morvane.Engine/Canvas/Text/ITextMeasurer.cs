using System.Text;

namespace Morvane.Engine;

public enum FontWeight
{
    Regular = 400,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
    Black = 900,
}

/// <summary>What decides the look of a character: the weight, and a language tag for regional forms.</summary>
public readonly record struct FontFace(FontWeight Weight, string Language);

/// <summary>The host's knowledge of its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>How far a character moves the pen, as a share of the font size.</summary>
    float Advance(Rune character, FontFace face);
}

using System.Text;
using Morvane.Engine;

namespace Morvane.Desktop.Tests;

/// <summary>How heavy letters come out of the distance pictures that the screen draws them from.</summary>
public sealed class GlyphWeightTests
{
    /// <summary>
    /// Each character is a single straight stroke, measured across its middle. The preferred family has every
    /// weight, and its own step from bold to black is about 0.044 of the font size; the other scripts come
    /// from families that stop at bold.
    /// </summary>
    [Theory]
    [InlineData("I", "en", true)]
    [InlineData("一", "zh-CN", false)]
    [InlineData("ー", "ja", false)]
    [InlineData("ㅡ", "ko", false)]
    public void Black_letters_are_heavier_than_bold_ones_in_every_script(
        string character,
        string language,
        bool isUpright
    )
    {
        using var fonts = new FontLibrary();

        var bold = StrokeWidth(fonts, character, new FontFace(FontWeight.Bold, language), isUpright);
        var black = StrokeWidth(fonts, character, new FontFace(FontWeight.Black, language), isUpright);

        Assert.InRange(black - bold, 0.035f, 0.055f);
    }

    /// <summary>The width of ink that the picture gives across its middle, as a share of the font size.</summary>
    private static float StrokeWidth(FontLibrary fonts, string character, FontFace face, bool isUpright)
    {
        var (picture, _) = GlyphField.Render(fonts.Find(Rune.GetRuneAt(character, 0), face));
        var count = isUpright ? picture.Width : picture.Height;
        var ink = 0f;
        for (var i = 0; i < count; i++)
        {
            var (x, y) = isUpright ? (i, picture.Height / 2) : (picture.Width / 2, i);
            var value = picture.Bytes[(y * picture.Width + x) * Picture.BytesPerPixel] / 255f;
            ink += Math.Clamp((value - 0.5f) * GlyphField.Range * FontLibrary.PixelSize + 0.5f, 0f, 1f);
        }

        return ink / FontLibrary.PixelSize;
    }
}

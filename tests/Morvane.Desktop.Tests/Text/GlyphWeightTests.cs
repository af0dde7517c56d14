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

    /// <summary>
    /// A letter thickened from bold to black takes up the width of its thickening on both sides, and its picture
    /// still reaches as far beyond its thickened edge as any other, so that outlines and shadows are whole.
    /// </summary>
    [Theory]
    [InlineData("一", "zh-CN")]
    [InlineData("ー", "ja")]
    [InlineData("ㅡ", "ko")]
    public void A_thickened_letter_is_as_wide_as_its_ink_and_its_picture_holds_all_its_reach(
        string character,
        string language
    )
    {
        using var fonts = new FontLibrary();
        var rune = Rune.GetRuneAt(character, 0);
        var black = fonts.Find(rune, new FontFace(FontWeight.Black, language));
        var bold = fonts.Find(rune, new FontFace(FontWeight.Bold, language));

        Assert.InRange(black.Thickening, 0.01f, 0.1f);
        Assert.Equal(2f * (black.Thickening - bold.Thickening), black.Advance - bold.Advance, 0.0001f);
        var (picture, _) = GlyphField.Render(black);
        var border = Enumerable
            .Range(0, picture.Width)
            .SelectMany(x => new[] { (x, 0), (x, picture.Height - 1) })
            .Concat(
                Enumerable.Range(0, picture.Height).SelectMany(y => new[] { (0, y), (picture.Width - 1, y) })
            )
            .Max(at => picture.Bytes[(at.Item2 * picture.Width + at.Item1) * Picture.BytesPerPixel]);
        Assert.InRange(border, 0, 1);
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

using System.Text;
using Morvane.Engine;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The widths by which text is laid out without fonts, as the tests and the playtest tool do, against the
/// window's own, so that a line that fits there fits in the window too.
/// </summary>
public sealed class EstimatedWidthTests
{
    /// <summary>
    /// The families of the full-width scripts stop at bold, so the heavier weights are the window's thickened
    /// letters: ten of them at black are wider than at bold by nearly half a letter. The estimate may be wider
    /// than the window's letters, as it is for the narrower Korean ones, but never narrower.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十", "zh-CN", FontWeight.Regular)]
    [InlineData("一二三四五六七八九十", "zh-CN", FontWeight.Black)]
    [InlineData("回復パッドに乗ろう。", "ja", FontWeight.ExtraBold)]
    [InlineData("回復パッドに乗ろう。", "ja", FontWeight.Black)]
    [InlineData("다시플레이회복발판으로", "ko", FontWeight.Black)]
    public void Full_width_letters_grow_with_their_weight_as_the_window_draws_them(
        string text,
        string language,
        FontWeight weight
    )
    {
        using var fonts = new FontLibrary();
        var estimate = new EstimatedTextMeasurer();
        float Width(ITextMeasurer measurer, FontWeight at) =>
            text.EnumerateRunes().Sum(letter => measurer.Advance(letter, new FontFace(at, language)));

        var drawn = Width(fonts, weight);
        var estimated = Width(estimate, weight);

        Assert.Equal(
            drawn - Width(fonts, FontWeight.Bold),
            estimated - Width(estimate, FontWeight.Bold),
            0.02f
        );
        Assert.True(
            estimated > drawn - 0.02f,
            $"The estimate is {estimated} letters wide, the window's {drawn}."
        );
    }
}

using System.Globalization;
using System.Text;
using Morvane.Engine;
using SkiaSharp;

namespace Morvane.Desktop;

/// <summary>Finds a system font for each character, and measures text with it.</summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    /// <summary>The size in pixels of the fonts that are handed out.</summary>
    public const float PixelSize = 64f;

    /// <summary>
    /// How much thicker, on each side and as a share of the font size, a stroke grows per unit of weight: about
    /// what the preferred family's own weights add from one to the next.
    /// </summary>
    private const float ThickeningPerWeightUnit = 0.011f / 100f;

    private static readonly string[] PreferredFamilies = ["Inter", "Segoe UI", "Helvetica Neue", "Arial"];

    private readonly Dictionary<FontWeight, SKTypeface> _preferred = [];
    private readonly Dictionary<(string Family, int Weight), SKFont> _fonts = [];
    private readonly Dictionary<FontFace, SKFont> _lastFallbacks = [];
    private readonly Dictionary<(Rune, FontFace), FontGlyph> _glyphs = [];

    public float Advance(Rune character, FontFace face) => Find(character, face).Advance;

    public FontGlyph Find(Rune character, FontFace face)
    {
        if (_glyphs.TryGetValue((character, face), out var glyph))
            return glyph;

        var font = FontOf(Preferred(face.Weight));
        if (!font.ContainsGlyph(character.Value))
            font = Fallback(character, face with { Language = RegionOf(character, face.Language) }) ?? font;
        var index = font.GetGlyph(character.Value);

        // A family may stop short of the weight asked for, as most that cover other scripts do. Its glyphs are
        // then thickened by the difference, and take up the width that a heavier cut of them would.
        var thickening = MathF.Max((int)face.Weight - font.Typeface.FontWeight, 0) * ThickeningPerWeightUnit;
        var advance = font.MeasureText([index]) / PixelSize + 2f * thickening;
        return _glyphs[(character, face)] = new FontGlyph(font, index, advance, thickening);
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
            font.Dispose();
    }

    private SKTypeface Preferred(FontWeight weight)
    {
        if (_preferred.TryGetValue(weight, out var typeface))
            return typeface;

        using var style = StyleOf(weight);
        return _preferred[weight] =
            PreferredFamilies
                .Select(family => SKFontManager.Default.MatchFamily(family, style))
                .FirstOrDefault(found => found is not null)
            ?? SKTypeface.FromFamilyName(null, style);
    }

    private SKFont? Fallback(Rune character, FontFace face)
    {
        // Asking the system is slow, and its last answer nearly always has the next character too.
        if (_lastFallbacks.TryGetValue(face, out var last) && last.ContainsGlyph(character.Value))
            return last;

        using var style = StyleOf(face.Weight);
        var typeface = SKFontManager.Default.MatchCharacter(null, style, [face.Language], character.Value);
        if (typeface is null)
            return null;

        // A font found for a stray symbol must not displace the one that has the language's own forms.
        var font = FontOf(typeface);
        if (Rune.GetUnicodeCategory(character) == UnicodeCategory.OtherLetter)
            _lastFallbacks[face] = font;
        return font;
    }

    /// <summary>Hangul and kana name their own language; Han characters take the forms of the current one.</summary>
    private static string RegionOf(Rune character, string language) =>
        character.Value switch
        {
            >= 0xAC00 and <= 0xD7AF => "ko",
            >= 0x3040 and <= 0x30FF => "ja",
            _ when language is "ja" or "ko" => language,
            _ when language is "zh-Hant" or "zh-TW" => "zh-TW",
            _ => "zh-CN",
        };

    private static SKFontStyle StyleOf(FontWeight weight) =>
        new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private SKFont FontOf(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!_fonts.TryGetValue(key, out var font))
            _fonts[key] = font = new SKFont(typeface, PixelSize)
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
            };
        return font;
    }
}

/// <summary>
/// One glyph of one font, how far it moves the pen, and how far its edges are to be moved out to reach the
/// weight asked for, both as shares of the font size.
/// </summary>
internal readonly record struct FontGlyph(SKFont Font, ushort Index, float Advance, float Thickening);

/*
 * Turns a written colour into a Color. Read sends names to Find, with or without an alpha, and
 * other values to ReadChannels. Find tries its cache, then the palette, then a hex code, so a
 * palette name wins over a hex code spelled the same.
 */
using System.Globalization;

namespace Morvane.Engine;

/// <summary>Reads colours: palette names and hex codes, each with an optional alpha, and lists of channels.</summary>
internal sealed class ColorReader(ContentFiles files)
{
    private const string Forms =
        "a colour: a palette name, a hex code (in quotes if it starts with #) or [r, g, b, a]";

    /// <summary>
    /// Holds palette colours only, as they were before any alpha written beside the name.
    /// </summary>
    private readonly Dictionary<string, Color> _named = [];

    public Color Read(ContentValue value)
    {
        if (!value.IsName)
            return ReadChannels(value);

        // The alpha replaces the colour's own instead of multiplying it. Two spaces between the
        // parts give three pieces, which are rejected.
        return value.Text.Split(' ') switch
        {
            [var name] => Find(name, value),
            [var name, var text]
                when float.TryParse(text, CultureInfo.InvariantCulture, out var alpha)
                    && alpha is >= 0f and <= 1f => Find(name, value) with
            {
                A = alpha,
            },
            _ => throw value.Expected("a colour and an alpha in 0..1, such as 'sand 0.5'"),
        };
    }

    /// <summary>Reads one entry of the palette, which cannot name another.</summary>
    public static Color ReadPaletteEntry(ContentValue value) =>
        ParseHex(value.Text) ?? throw value.Expected("a hex colour such as \"#ffcc00\"");

    private static Color ReadChannels(ContentValue value) =>
        MathsReader.ReadNumbers(value) switch
        {
            [var r, var g, var b] => new Color(r, g, b, 1f),
            [var r, var g, var b, var a] => new Color(r, g, b, a),
            _ => throw value.Expected(Forms),
        };

    /// <summary>
    /// Returns null for malformed text so that each caller can word its own error. "#fc0" doubles
    /// to ffcc00, gains ff for alpha and becomes (1, 0.8, 0, 1); without the # the short form is
    /// refused.
    /// </summary>
    private static Color? ParseHex(string text)
    {
        var digits = text.TrimStart('#');
        if (text.StartsWith('#') && digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "ff";
        if (digits.Length != 8 || !digits.All(char.IsAsciiHexDigit))
            return null;

        var channels = Convert.FromHexString(digits);
        return new Color(channels[0] / 255f, channels[1] / 255f, channels[2] / 255f, channels[3] / 255f);
    }

    private Color Find(string name, ContentValue at)
    {
        if (_named.TryGetValue(name, out var color))
            return color;

        // Without a palette file only hex codes work; one that could not be parsed makes this call
        // throw.
        var palette = files.Find(Keywords.PalettePath)?.Value;
        if (palette?.Find(name) is { } entry)
            return _named[name] = ReadPaletteEntry(entry);

        var names = palette?.Node.Keys.Select(key => key.Text) ?? [];
        return ParseHex(name)
            ?? throw at.Fault(
                $"'{name}' is neither in the palette nor a hex colour{Spelling.Hint(name, names)}"
            );
    }
}

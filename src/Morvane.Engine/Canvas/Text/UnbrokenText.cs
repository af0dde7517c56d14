using System.Text;

namespace Morvane.Engine;

/// <summary>Holds a run of text, such as a path, on one line of a label wherever it fits one.</summary>
public static class UnbrokenText
{
    /// <summary>
    /// Puts a word joiner at each place in the text where a line could end. A line then ends inside the run only
    /// where the whole run is too long for one, and there where it would without the joiners.
    /// </summary>
    public static string Of(string text)
    {
        var joined = new StringBuilder(text.Length);
        Span<char> units = stackalloc char[2];
        Rune? before = null;
        foreach (var character in text.EnumerateRunes())
        {
            if (
                before is { } previous
                && (
                    LineBreaks.CanBreakBetween(previous, character)
                    || LineBreaks.CanBreakBetweenPhrases(previous, character)
                )
            )
                joined.Append((char)LineBreaks.Joiner);
            joined.Append(units[..character.EncodeToUtf16(units)]);
            before = character;
        }
        return joined.ToString();
    }

    /// <summary>
    /// Holds the pieces on one line as <see cref="Of(string)"/> does; a run too long for one line ends it only
    /// between two pieces, where it can.
    /// </summary>
    public static string Of(IEnumerable<string> pieces) =>
        Of(string.Join((char)LineBreaks.PhraseEnd, pieces));
}

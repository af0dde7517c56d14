using System.Text;

namespace Morvane.Engine;

/// <summary>
/// Where a line may end: after a space or a hyphen, and anywhere in a script without spaces. A text that marks
/// where its phrases end, with zero-width spaces, ends its lines in such a script only there. A word joiner
/// holds its two sides on one line; a run so held that is too long for a line ends it after a phrase end of its
/// own where it has one.
/// </summary>
internal static class LineBreaks
{
    /// <summary>Marks the end of a phrase in Japanese, where a line may end; it takes no room and is not drawn.</summary>
    public const int PhraseEnd = 0x200B;

    /// <summary>
    /// Holds the characters on either side of it on one line, unless the run that it joins is too long for one;
    /// it takes no room and is not drawn.
    /// </summary>
    public const int Joiner = 0x2060;

    private const string NeverFirst = "、。，．！？：；）」』】〉》ー…っゃゅょッャュョァィゥェォ!?,.:;)%";
    private const string NeverLast = "（「『【〈《(";

    public static bool IsFullWidth(Rune character) => IsUnspaced(character) || IsHangul(character);

    /// <summary>Whether the character only marks where lines may end or not, and is neither measured nor drawn.</summary>
    public static bool IsMark(Rune character) => character.Value is PhraseEnd or Joiner;

    /// <summary>
    /// Whether a text marked with phrase ends breaks its lines at them. A phrase end within a joined run only
    /// tells where that run breaks if it is too long for a line, and leaves the rest of the text as it is.
    /// </summary>
    public static bool IsPhrased(string text)
    {
        for (var at = text.IndexOf((char)PhraseEnd); at >= 0; at = text.IndexOf((char)PhraseEnd, at + 1))
            if (at + 1 == text.Length || text[at + 1] != (char)Joiner)
                return true;
        return false;
    }

    public static bool CanBreakBetweenPhrases(Rune before, Rune after) =>
        before.Value == PhraseEnd
        || (CanBreakBetween(before, after) && !IsUnspaced(before) && !IsUnspaced(after));

    public static bool CanBreakBetween(Rune before, Rune after)
    {
        if (after.Value == ' ' || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return before.Value == ' '
            || (before.Value == '-' && Rune.IsLetter(after))
            || IsUnspaced(before)
            || IsUnspaced(after);
    }

    private static bool IsUnspaced(Rune character) =>
        character.Value
            is (>= 0x2E80 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFF60);

    private static bool IsHangul(Rune character) => character.Value is >= 0xAC00 and <= 0xD7AF;

    private static bool IsIn(string set, Rune character) =>
        character.IsBmp && set.Contains((char)character.Value);
}

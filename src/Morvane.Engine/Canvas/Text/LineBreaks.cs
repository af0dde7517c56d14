using System.Text;

namespace Morvane.Engine;

/// <summary>Where a line may end: after a space or a hyphen, and anywhere in a script without spaces.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．！？：；）」』】〉》ー…っゃゅょッャュョァィゥェォ!?,.:;)%";
    private const string NeverLast = "（「『【〈《(";

    public static bool IsFullWidth(Rune character) => IsUnspaced(character) || IsHangul(character);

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

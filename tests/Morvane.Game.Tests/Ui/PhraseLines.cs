using System.Text;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Where a label's lines begin, as against where a reader of its language may see a line break.</summary>
internal static class PhraseLines
{
    /// <summary>
    /// The lines that do not begin after a space, a line break or, in a text that marks them, after the end of
    /// a phrase.
    /// </summary>
    public static List<string> StartedInsideAPhrase(Label label)
    {
        var text = label.Text.EnumerateRunes().ToList();
        var isPhrased = label.Text.Contains('\u200B');
        var (wrong, at, line) = (new List<string>(), 0, (float?)null);
        foreach (var glyph in label.Layout.Glyphs)
        {
            while (text[at] != glyph.Character)
                at++;
            if (line is { } y && glyph.Position.Y != y && at > 0)
            {
                var before = text[at - 1].Value;
                if (
                    before != ' '
                    && before != '\n'
                    && (isPhrased ? before != 0x200B : !IsSpaced(text[at - 1]))
                )
                    wrong.Add(string.Concat(text.Skip(at).Select(rune => rune.ToString())));
            }
            (line, at) = (glyph.Position.Y, at + 1);
        }

        return wrong;
    }

    private static bool IsSpaced(Rune character) => character.Value < 0x2E80;
}

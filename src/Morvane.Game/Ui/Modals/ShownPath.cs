using Morvane.Engine;

namespace Morvane;

/// <summary>
/// Paths as the player reads them in a notice: whole wherever they fit, broken only after a separator, so that
/// the player can find the folder from them.
/// </summary>
public static class ShownPath
{
    // What fits on one line of a notice in every language's font without shrinking out of sight.
    private const int LongestShown = 40;

    /// <summary>The smallest share of its size that a text may shrink to and still be read, as the tests hold it.</summary>
    private const float SmallestScale = 0.6f;

    private const char Ellipsis = '…';

    /// <summary>A path too long for its line loses its middle; the start and the end are what a player looks for.</summary>
    private static string ShortenMiddle(string path)
    {
        if (path.Length <= LongestShown)
            return path;

        var kept = (LongestShown - 1) / 2;
        return $"{path[..kept]}{Ellipsis}{path[^kept..]}";
    }

    /// <summary>
    /// A path within a sentence, kept on one line where it fits one, and otherwise broken only after one of its
    /// separators: broken at a hyphen or a space of a folder's name, it would read as two names.
    /// </summary>
    public static string InText(string path) => UnbrokenText.Of(Parts(path));

    /// <summary>
    /// Puts the text that <paramref name="textWith"/> words around a path into the label, with the whole path
    /// where the text then fits its rectangle without shrinking out of sight, and otherwise with as few of the
    /// path's middle folders left out as it takes.
    /// </summary>
    public static void Fit(Label label, string path, Func<string, string> textWith) =>
        Fit(label, [path], shown => textWith(shown[0]));

    /// <summary>
    /// As <see cref="Fit(Label, string, Func{string, string})"/> for a text that words several paths, each of
    /// which loses as many of its middle folders as the others where they do not fit.
    /// </summary>
    public static void Fit(
        Label label,
        IReadOnlyList<string> paths,
        Func<IReadOnlyList<string>, string> textWith
    )
    {
        var shortenings = paths.Select(path => Shortenings(path).ToList()).ToList();
        for (var step = 0; step < shortenings.Max(shown => shown.Count); step++)
        {
            label.Text = textWith(
                shortenings.Select(shown => InText(shown[Math.Min(step, shown.Count - 1)])).ToList()
            );
            if (label.Layout is { Overflows: false, SplitsWord: false, Scale: >= SmallestScale })
                return;
        }
    }

    /// <summary>The path whole, then with ever more of its middle folders left out, then cut within its names.</summary>
    private static IEnumerable<string> Shortenings(string path)
    {
        yield return path;
        var parts = Parts(path);
        for (var kept = parts.Count - 1; kept >= 2; kept--)
        {
            var head = kept / 2;
            yield return string.Concat(parts.Take(head))
                + Ellipsis
                + Path.DirectorySeparatorChar
                + string.Concat(parts.Skip(parts.Count - (kept - head)));
        }
        yield return ShortenMiddle(path);
    }

    /// <summary>The path's folders and name, each with the separator that ends it; the root stays with the first.</summary>
    private static List<string> Parts(string path)
    {
        var parts = new List<string>();
        var start = 0;
        for (var i = 0; i < path.Length; i++)
            if (IsSeparator(path[i]) && i > start && !(parts.Count == 0 && IsRoot(path[..(i + 1)])))
            {
                parts.Add(path[start..(i + 1)]);
                start = i + 1;
            }
        if (start < path.Length)
            parts.Add(path[start..]);
        return parts;
    }

    private static bool IsSeparator(char character) =>
        character == Path.DirectorySeparatorChar || character == Path.AltDirectorySeparatorChar;

    private static bool IsRoot(string start) => Path.GetPathRoot(start) == start;
}

using Morvane.Engine;

namespace Morvane;

/// <summary>Paths as the player reads them in a notice, where a path is one long word.</summary>
public static class ShownPath
{
    // What fits on one line of a notice in every language's font without shrinking out of sight.
    private const int LongestShown = 40;

    /// <summary>A path too long for its line loses its middle; the start and the end are what a player looks for.</summary>
    public static string ShortenMiddle(string path)
    {
        if (path.Length <= LongestShown)
            return path;

        var kept = (LongestShown - 1) / 2;
        return $"{path[..kept]}…{path[^kept..]}";
    }

    /// <summary>
    /// A path within a sentence, shortened as <see cref="ShortenMiddle"/> does, and kept on one line: broken at a
    /// hyphen or a space of a folder's name, it would read as two names.
    /// </summary>
    public static string InText(string path) => UnbrokenText.Of(ShortenMiddle(path));
}

using System.Text;

namespace Morvane.Desktop;

/// <summary>What the start checks of the data folder's path, before any folder is made at it.</summary>
internal static class DataFolderPath
{
    // The system's limits on Linux: a whole path, without its final zero, and one name in it.
    private const int MostPathBytes = 4095;
    private const int MostNameBytes = 255;

    // The longest name that the game gives a file in the folder, with room to spare: a save's new file set aside
    // with its number, as in cloudData.dat.tmp.unreadable-12.
    private const int LongestFileName = 48;

    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    /// <param name="path">The folder's full path, as the runtime read it.</param>
    /// <param name="isGiven">Whether it came from --data-dir, rather than from the user's folders.</param>
    /// <returns>Why the game cannot keep its progress at the path, or null.</returns>
    public static string? Refusal(string path, bool isGiven)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        // The runtime reads a name that is not UTF-8 with a mark in place of each byte it cannot read, which
        // names another folder, one that the game would make beside the player's.
        if (path.Contains('\uFFFD') && Unreadable(isGiven) is { } source)
            return isGiven
                ? $"Morvane cannot keep its progress in the folder given with --data-dir: its name is not UTF-8 "
                    + $"text, which the game cannot hold, and would read it as '{path}', another folder. Rename "
                    + "the folder, or choose another with --data-dir."
                : $"Morvane cannot find its data folder: {source} is not UTF-8 text, which the game cannot hold, "
                    + $"and would be read as '{path}', another folder. Set {source} right, or choose a folder with "
                    + "--data-dir.";

        var bytes = Encoding.UTF8.GetByteCount(path);
        if (bytes + 1 + LongestFileName > MostPathBytes)
            return $"Morvane cannot keep its progress in '{path}': its path is {bytes} bytes long, and the paths of "
                + $"the files that the game keeps in it would pass the system's limit of {MostPathBytes} bytes. "
                + "Choose a folder with a shorter path with --data-dir.";
        if (
            path.Split(Path.DirectorySeparatorChar)
                .FirstOrDefault(name => Encoding.UTF8.GetByteCount(name) > MostNameBytes) is
            { } longName
        )
            return $"Morvane cannot keep its progress in '{path}': the name '{longName}' in it is "
                + $"{Encoding.UTF8.GetByteCount(longName)} bytes long, past the system's limit of {MostNameBytes} "
                + "bytes. Choose another folder with --data-dir.";
        return null;
    }

    /// <summary>What gave the path in bytes that are not UTF-8, as the system holds them.</summary>
    /// <returns>The name of the variable, or of the option; null where every byte was read as it is.</returns>
    private static string? Unreadable(bool isGiven)
    {
        try
        {
            if (isGiven)
                return Listed("/proc/self/cmdline").Any(argument => !IsUtf8(argument)) ? "--data-dir" : null;

            var variables = Listed("/proc/self/environ");
            return new[] { "XDG_CONFIG_HOME", "HOME" }.FirstOrDefault(name =>
                variables.Any(variable => IsNamed(variable, name) && !IsUtf8(variable))
            );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Where the system does not tell, a mark in the path is not taken for one that was given.
            return isGiven ? "--data-dir" : "HOME";
        }
    }

    private static byte[][] Listed(string file) =>
        [.. File.ReadAllBytes(file).AsSpan().TrimEnd((byte)0).ToArray().Split((byte)0)];

    private static IEnumerable<byte[]> Split(this byte[] list, byte separator)
    {
        var start = 0;
        for (var at = 0; at <= list.Length; at++)
        {
            if (at < list.Length && list[at] != separator)
                continue;
            yield return list[start..at];
            start = at + 1;
        }
    }

    private static bool IsNamed(byte[] variable, string name) =>
        variable.AsSpan().StartsWith(Encoding.ASCII.GetBytes(name + "="));

    private static bool IsUtf8(byte[] text)
    {
        try
        {
            StrictUtf8.GetCharCount(text);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}

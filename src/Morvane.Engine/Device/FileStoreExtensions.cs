namespace Morvane.Engine;

public static class FileStoreExtensions
{
    /// <summary>Follows the name of the file that a replacement is first written to.</summary>
    public const string TemporarySuffix = ".tmp";

    private const int MostWrites = 3;

    /// <summary>Writes a file so that a crash or a full disk leaves either the old contents or the new.</summary>
    /// <param name="keptName">Where what stood at the name is kept, rather than replaced; null to replace it.</param>
    /// <returns>Whether anything stood at the name, and is now kept.</returns>
    public static bool Replace(
        this IFileStore files,
        string name,
        ReadOnlySpan<byte> contents,
        string? keptName = null
    )
    {
        var temporary = name + TemporarySuffix;
        for (var attempt = 1; ; attempt++)
        {
            files.Write(temporary, contents);
            try
            {
                if (keptName is not null)
                    return files.Rename(temporary, name, keptName);
                files.Rename(temporary, name);
                return false;
            }
            // Another program put something at the temporary name, which the store did not put in place.
            catch (FileChangedException) when (attempt < MostWrites) { }
        }
    }

    /// <summary>
    /// Reads a file that is no larger than the game makes it, without taking more than that into memory; one
    /// that is larger was not written by the game, and may be too large to read at all.
    /// </summary>
    /// <exception cref="FileTooLargeException">The file holds more than <paramref name="most"/> bytes.</exception>
    public static byte[] ReadAtMost(this IFileStore files, string name, int most)
    {
        var contents = files.ReadRange(name, 0, most + 1);
        return contents.Length <= most
            ? contents
            : throw new FileTooLargeException(
                $"'{files.PathOf(name)}' holds more than {most / 1024} KB, far more than the game reads there, "
                    + "so it was not read."
            );
    }

    /// <summary>The first free name under which something that cannot be used is kept aside for the player.</summary>
    public static string UnusedName(this IFileStore files, string unusable) =>
        Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => $"{unusable}.unreadable-{number}")
            .First(kept => !files.Exists(kept));

    /// <summary>Whether this is one of the ways in which an <see cref="IFileStore"/> fails.</summary>
    public static bool IsFileFailure(this Exception exception) =>
        exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether looking at a file or reading it failed on the way, so that nothing is known of what it holds, which
    /// may be whole: a disk that gave an error, a file that another program holds or this user may not read. That
    /// something other than a file is at the name, that the file is far larger than is read there, or that it went
    /// away, is known, and is no such failure.
    /// </summary>
    public static bool IsFailedRead(this Exception exception) =>
        exception.IsFileFailure()
        && exception is not FileTooLargeException
        && exception.KindOf() is not (FileFailureKind.InTheWay or FileFailureKind.FolderGone);
}

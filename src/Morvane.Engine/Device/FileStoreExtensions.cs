namespace Morvane.Engine;

public static class FileStoreExtensions
{
    /// <summary>Follows the name of the file that a replacement is first written to.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes a file so that a crash or a full disk leaves either the old contents or the new.</summary>
    public static void Replace(this IFileStore files, string name, ReadOnlySpan<byte> contents)
    {
        var temporary = name + TemporarySuffix;
        files.Write(temporary, contents);
        files.Rename(temporary, name);
    }

    /// <summary>Whether this is one of the ways in which an <see cref="IFileStore"/> fails.</summary>
    public static bool IsFileFailure(this Exception exception) =>
        exception is IOException or UnauthorizedAccessException;
}

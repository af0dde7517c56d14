using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Words for failures of files whose cause the system's own words hide.</summary>
internal static class FailureWords
{
    /// <summary>
    /// A failure whose cause the system's words hide is told in the game's own, with the system's words kept: a disk
    /// without room for another file as such, not as a full disk; a file that another program holds as such, and
    /// what to do, not as a call to try again.
    /// </summary>
    public static IOException Told(IOException exception, string path) =>
        exception is FileFailureException ? exception
        : exception.HResult == SystemErrors.NoSpace
        && DiskRoom.HasNoRoomForFiles(Path.GetDirectoryName(path) ?? path)
            ? new FileFailureException(
                $"The disk has no room for more files : '{path}'",
                FileFailureKind.NoRoomForFiles,
                exception
            )
        : !OperatingSystem.IsWindows() && exception.KindOf() == FileFailureKind.Held
            ? new FileFailureException(
                $"Another program holds the file; close that program ({exception.SystemWords()}) : '{path}'",
                FileFailureKind.Held,
                exception
            )
        : exception;

    /// <returns>
    /// What stands at the folder's path, or at the end of a link there, where it is no folder, such as "a file";
    /// null where a folder or nothing is there, or the system cannot tell.
    /// </returns>
    public static string? NotAFolder(string folder)
    {
        try
        {
            return FileFactsReader.Of(folder, followLink: true) is { IsFolder: false } facts
                ? facts.Kind
                : null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // The words for the first failure then stand alone.
            return null;
        }
    }
}

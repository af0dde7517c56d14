namespace Morvane;

/// <summary>
/// A save file cannot be used where it is, and the game cannot make it usable without losing it, so that no
/// progress could be loaded or saved. The game does not start on such a folder.
/// </summary>
public sealed class UnusableSaveException : Exception
{
    private UnusableSaveException(string message, Exception failure)
        : base(message, failure) { }

    /// <summary>Something that is not a file stands in the place of a save file and cannot be moved away.</summary>
    public static UnusableSaveException NotAFile(string path, Exception failure) =>
        new(
            $"Morvane cannot keep its progress: '{path}' is not a file, and it could not be moved away "
                + $"({failure.Message.TrimEnd('.')}). Move it elsewhere, or choose another folder with --data-dir.",
            failure
        );

    /// <summary>
    /// The system refuses to let this user read a save. Its contents may be whole, so it is not set aside as a
    /// damaged save would be, and no save may be written over it.
    /// </summary>
    public static UnusableSaveException Unreadable(string path, Exception failure) =>
        new(
            $"Morvane cannot read its progress: the system does not let this user read '{path}'. The file is left "
                + "as it is. Give back the right to read it, or choose another folder with --data-dir.",
            failure
        );

    /// <summary>
    /// Reading a save failed, also when it was tried again, so that what it holds is not known. It may be whole, so
    /// it is not set aside as a damaged save would be, and no save may be written over it.
    /// </summary>
    public static UnusableSaveException NotRead(string path, Exception failure)
    {
        var words = failure
            .SystemWords()
            .Replace($" : '{path}'", "", StringComparison.Ordinal)
            .TrimEnd('.', ' ');
        var (why, advice) = failure.HResult switch
        {
            _ when failure.KindOf() == FileFailureKind.Held => (
                "another program holds it",
                "Close that program and start again"
            ),
            SystemErrors.SystemFilesLimit or SystemErrors.ProcessFilesLimit => (
                "the game has as many files open as the system allows",
                "Raise the limit of open files (ulimit -n), or close other programs, and start again"
            ),
            _ => ("the disk did not give it", "Check the disk, or its network, and start again"),
        };
        return new(
            $"Morvane cannot read its progress: '{path}' could not be read, also when tried again: {why} "
                + $"({words}). The file is left as it is. {advice}, or choose another folder with --data-dir.",
            failure
        );
    }
}

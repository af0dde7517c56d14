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
}

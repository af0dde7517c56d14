namespace Morvane;

/// <summary>
/// Something that is not a file stands in the place of a save file and cannot be moved away, so that no
/// progress could be saved. The game does not start on such a folder.
/// </summary>
public sealed class UnusableSaveException(string path, Exception failure)
    : Exception(
        $"Morvane cannot keep its progress: '{path}' is not a file, and it could not be moved away "
            + $"({failure.Message.TrimEnd('.')}). Move it elsewhere, or choose another folder with --data-dir.",
        failure
    );

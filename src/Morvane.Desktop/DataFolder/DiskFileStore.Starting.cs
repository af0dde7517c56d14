using Morvane.Engine;

namespace Morvane.Desktop;

public sealed partial class DiskFileStore
{
    /// <summary>
    /// While set, as it is until the start has read the saves, the store follows no change of its folder, and
    /// every call fails instead with <see cref="FolderChangedException"/>: a folder put at its path, or the bare
    /// mount point of a disk that was taken away, holds none of the progress that the start found, and a game
    /// started there would begin afresh, while the progress lies untouched where the start looked.
    /// </summary>
    internal bool IsStarting { get; set; }

    /// <summary>Tells of calls that the disk holds up, while it is set.</summary>
    internal DiskWaits? Waits { get; set; }

    /// <summary>Starts a call of the store on the file or the folder.</summary>
    /// <param name="doing">What the call does, as the player is told it where the disk holds it up.</param>
    /// <returns>Ends the call when disposed; null where no call is watched.</returns>
    /// <exception cref="FolderChangedException">The folder changed as the game started.</exception>
    private DiskWaits.Call? Begin(string doing, string? name = null)
    {
        if (IsStarting && _folder is { } started && IdentityOfPath() != started)
            throw FolderChanged();
        return Waits?.Begin(doing, name is null ? _directory : PathOf(name));
    }

    private (ulong, ulong)? IdentityOfPath() => FileFactsReader.Of(_directory, followLink: true)?.Identity;

    private FolderChangedException FolderChanged() =>
        new(
            $"Morvane cannot start on '{_directory}': the folder changed as the game started, as where its disk is "
                + "taken away or another folder is put in its place, so it is not the folder whose progress the game "
                + "found there, and nothing more is read from it or written to it. Connect the disk again, or put "
                + "the folder back, and start again, or choose another folder with --data-dir."
        );
}

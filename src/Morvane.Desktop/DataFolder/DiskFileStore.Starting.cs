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
    // Set by the start's thread and read by the threads that save, write the log and end the game.
    internal bool IsStarting
    {
        get => Volatile.Read(ref _isStarting);
        set => Volatile.Write(ref _isStarting, value);
    }

    private bool _isStarting;

    /// <summary>Starts a call of the store on the file or the folder.</summary>
    /// <param name="doing">What the call does, as the player is told it where the disk holds it up.</param>
    /// <returns>Ends the call when disposed; null where no call is watched.</returns>
    /// <exception cref="FolderChangedException">The folder changed as the game started.</exception>
    private DiskWaits.Call? Begin(string doing, string? name = null)
    {
        var call = DiskCall.Watch(doing, name is null ? _directory : PathOf(name));
        if (IsStarting && _folder is { } started && IdentityOfPath() != started)
        {
            call?.Dispose();
            throw FolderChanged();
        }
        return call;
    }

    private (ulong, ulong)? IdentityOfPath() => FileFactsReader.Of(_directory, followLink: true)?.Identity;

    /// <summary>The start's refusal where the folder changed, in words of what is at its path now.</summary>
    private FolderChangedException FolderChanged()
    {
        (ulong Node, ulong Device)? now;
        try
        {
            now = FileFactsReader.Of(_directory, followLink: true) is { IsFolder: true } facts
                ? facts.Identity ?? (0, 0)
                : null;
        }
        catch (IOException)
        {
            now = null;
        }

        (ulong Node, ulong Device)? found = _folder;
        var what =
            now is null
                ? "no folder is at its path any more, as where its disk is taken away, so nothing more is read from "
                    + "it or written to it. Connect the disk again, or put the folder back, and start again"
            : found is { } was && now.Value.Device != was.Device
                ? "the folder at its path is on another disk than the one that the game found there, as where a "
                    + "disk is taken away or another is put there, so nothing is read from it or written to it. "
                    + "Put back the disk that holds the progress and start again"
            : "another folder was put in its place, so it is not the folder whose progress the game found there, "
                + "and nothing is read from it or written to it. Put the folder back and start again";
        return new(
            $"Morvane cannot start on '{_directory}': the folder changed as the game started: {what}, or choose "
                + "another folder with --data-dir."
        );
    }
}

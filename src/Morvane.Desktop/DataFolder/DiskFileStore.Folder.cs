using Morvane.Engine;

namespace Morvane.Desktop;

public sealed partial class DiskFileStore
{
    private (ulong, ulong)? _folder;

    /// <summary>
    /// Makes the folder again where it went away, or takes the folder made in its place, as long as no other copy
    /// of the game has claimed it; so that the rest of the play is kept where the next start looks for it. So too
    /// the lock file, where it alone keeps other copies out.
    /// </summary>
    /// <remarks>
    /// Files are named by the folder's path, not from the locked folder's handle. A folder put at the path between
    /// this check and a write takes that one write, and the next check finds it; working from the handle would close
    /// that moment, but the runtime's functions off Linux and where the system refuses the calls know only paths, so
    /// every step would be written twice, and only a program of the player's own, which may write into the folder
    /// anyway, can swap it.
    /// </remarks>
    private void KeepFolder()
    {
        string news;
        var isMadeAgain = false;
        lock (_guard)
        {
            var now = FileFactsReader.Of(_directory, followLink: true)?.Identity;
            if (now is null ? NameChanges.IsFolder(_directory) : now == _folder)
            {
                if (!IsLockFileLost())
                    return;
                TakeLocksAgain("whose lock file was taken away while this copy ran");
                news =
                    $"'{PathOf(_lockName!)}' went away while the game ran, and is made again to keep other copies "
                    + "out of the folder.";
            }
            else
            {
                if (IsStarting)
                    throw FolderChanged();
                var isGone = !NameChanges.IsFolder(_directory);
                MakeFolderAgain();
                TakeLocksAgain("which is not the folder that this copy started in");

                _folder = IdentityOfFolder();
                news = isGone
                    ? $"'{_directory}' went away while the game ran, and is made again to keep the progress."
                    : $"'{_directory}' was replaced while the game ran; the progress is kept in the new folder, where a save "
                        + "that this copy did not write is kept aside as one takes its place.";
                isMadeAgain = true;
            }
        }

        if (isMadeAgain)
            FolderMadeAgain?.Invoke();
        Warned?.Invoke(news);
    }

    /// <summary>
    /// Makes the folder where it went away. What was put at its path in its place, such as a file, is named for what
    /// it is, as the start names it, since the system's words name neither it nor what to do.
    /// </summary>
    /// <exception cref="FileFailureException">Something that is no folder stands at the folder's path.</exception>
    private void MakeFolderAgain()
    {
        try
        {
            NameChanges.MakeFolder(_directory);
        }
        catch (IOException exception) when (FailureWords.NotAFolder(_directory) is { } kind)
        {
            throw new FileFailureException(
                $"'{_directory}' is {kind} now, not a folder, so nothing can be saved in it: move it elsewhere",
                FileFailureKind.InTheWay,
                exception
            );
        }
    }
}

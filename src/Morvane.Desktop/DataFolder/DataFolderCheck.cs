using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>What the start checks of the data folder before any progress is read from it or written to it.</summary>
internal static class DataFolderCheck
{
    private const string ProbeFile = "running.probe";

    // Many times what both saves take, which is under 4 KB also with every car, zone and upgrade unlocked, so
    // that a disk with no room for a save refuses the start rather than every save after it.
    private const int ProbeBytes = 64 * 1024;

    // Each save with the file that its replacement is written to first, which an earlier run may have left.
    private static readonly string[] Saves =
    [
        EncryptedFileStorage.cloudFileName,
        EncryptedFileStorage.cloudFileName + FileStoreExtensions.TemporarySuffix,
        EncryptedFileStorage.localFileName,
        EncryptedFileStorage.localFileName + FileStoreExtensions.TemporarySuffix,
    ];

    /// <summary>
    /// Every save creates a file beside the old one and renames it over that; a folder or a save that refuses
    /// this would lose the whole session, even where an earlier run left files that can still be written.
    /// </summary>
    /// <returns>Why the progress cannot be kept, or null.</returns>
    public static string? Refusal(DiskFileStore files, string dataDirectory)
    {
        var looked = files.Folder;
        try
        {
            // Such a folder lets the probe be made but neither replaced nor removed, so its attribute tells first.
            if (FileFactsReader.Of(files.Folder, followLink: true) is { IsAppendOnly: true })
                return $"Morvane cannot keep its progress in '{dataDirectory}': the folder is append-only, so no "
                    + "save in it can be replaced. Have the administrator make it changeable again (chattr -a "
                    + $"{StartRefusals.ShellWord(dataDirectory)}), or choose another folder with --data-dir.";

            foreach (var save in Saves)
            {
                looked = files.PathOf(save);
                if (WhyUnreplaceable(files, save) is var (why, mend))
                    return $"Morvane cannot keep its progress: '{files.PathOf(save)}' {why}, so it cannot be "
                        + $"replaced. {mend}, or choose another folder with --data-dir.";
            }
        }
        catch (IOException exception) when (FailureCauses.IsDiskFault(exception))
        {
            return StartRefusals.DiskFailed(
                $"Morvane cannot tell whether its progress is in '{dataDirectory}'",
                $"when asked what is at '{looked}'",
                exception
            );
        }
        catch (IOException exception)
        {
            // A save that may be there is never taken for none, which a new game would write over.
            return $"Morvane cannot tell whether its progress is in '{dataDirectory}': {exception.Message} "
                + "Allow the game to look at its files, or choose another folder with --data-dir.";
        }

        try
        {
            ProveWritable(files);
            return null;
        }
        catch (FolderChangedException changed)
        {
            return changed.Message;
        }
        catch (Exception exception)
            when (exception.IsFileFailure() || FailureCauses.IsPastSizeLimit(exception))
        {
            try
            {
                files.Delete(ProbeFile);
                files.Delete(ProbeFile + FileStoreExtensions.TemporarySuffix);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                // The start is refused for the first failure already.
            }

            return StartRefusals.CannotKeepProgress(dataDirectory, exception);
        }
    }

    /// <summary>
    /// What only a save's own replacement would show. Nothing here writes to a save: a save that fails when
    /// tried is lost, and one that is tried and works is changed.
    /// </summary>
    /// <returns>Why the save cannot be replaced, and how it is made changeable again; null where it can.</returns>
    private static (string Why, string Mend)? WhyUnreplaceable(DiskFileStore files, string save)
    {
        var path = files.PathOf(save);
        if (FileFactsReader.Of(path) is not { IsRegularFile: true } facts)
            return null;
        // Only the administrator may take these attributes away.
        if (facts.IsImmutable)
            return (
                "is immutable",
                $"Have the administrator make it changeable again (chattr -i {StartRefusals.ShellWord(path)})"
            );
        if (facts.IsAppendOnly)
            return (
                "is append-only",
                $"Have the administrator make it changeable again (chattr -a {StartRefusals.ShellWord(path)})"
            );
        return
            !ThisUser.MayReplaceOthersFiles
            && facts.Owner != ThisUser.Id
            && FileFactsReader.Of(files.Folder, followLink: true) is { IsSticky: true } folder
            && folder.Owner != ThisUser.Id
            ? (
                "belongs to another user in a folder where only the owner may replace a file",
                "Have the administrator give it to this user (chown "
                    + $"{StartRefusals.ShellWord(Environment.UserName)} {StartRefusals.ShellWord(path)})"
            )
            : null;
    }

    /// <summary>Writes as much as the saves take, replaces it as a save does, and removes it.</summary>
    private static void ProveWritable(DiskFileStore files)
    {
        var probe = new byte[ProbeBytes];
        files.Write(ProbeFile, probe);
        files.Replace(ProbeFile, probe);
        files.Delete(ProbeFile);
    }
}

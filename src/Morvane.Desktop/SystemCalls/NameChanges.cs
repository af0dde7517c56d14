using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Removes, renames and makes names on the disk, and tells whether a folder is at one. On Linux the calls are the
/// system's own, made as the runtime makes them but asked again after an interrupted answer only a bounded number
/// of times: the runtime asks for as long as it is so answered, which a failing disk or a network disk may do with
/// every call. Elsewhere they are the runtime's.
/// </summary>
internal static class NameChanges
{
    // Every right, which the user's mask of rights then narrows, as for a folder that the runtime makes.
    private const int FolderRights = 0b111_111_111;

    /// <summary>Removes a file, or a link itself; nothing is done where nothing is at the name.</summary>
    /// <exception cref="DirectoryNotFoundException">The folder of the name is not there.</exception>
    /// <exception cref="UnauthorizedAccessException">
    /// The user may not remove it, or a folder is at the name, with the system's error as its inner exception.
    /// </exception>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    public static void Remove(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            DiskCall.ByRuntime("removing", path, () => File.Delete(path));
            return;
        }

        if (LinuxCalls.Unlink(path) == 0)
            return;
        var number = Marshal.GetLastPInvokeError();
        switch (number)
        {
            case SystemErrors.NoSuchName:
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder) && !IsFolder(folder))
                    throw CallFailures.OfNameCall(number, path, isFolder: true);
                return;
            // A disk mounted read-only refuses to remove also what is not there.
            case SystemErrors.ReadOnlyDisk when FileFactsReader.Of(path) is null:
                return;
            case SystemErrors.IsAFolder:
                throw CallFailures.OfNameCall(SystemErrors.AccessDenied, path);
            default:
                throw CallFailures.OfNameCall(number, path);
        }
    }

    /// <summary>
    /// Gives a file, a link or a folder a new name in one step. A folder, and a file unless
    /// <paramref name="overwrite"/>, is not moved where something is at the new name.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is at the name.</exception>
    /// <exception cref="UnauthorizedAccessException">
    /// The user may not rename it, with the system's error as its inner exception.
    /// </exception>
    /// <exception cref="IOException">
    /// Something is at the new name that is not moved over, or the rename failed, with the system's error number as
    /// its result.
    /// </exception>
    public static void Move(string path, string newPath, bool overwrite)
    {
        if (!OperatingSystem.IsLinux())
        {
            DiskCall.ByRuntime(
                "renaming",
                path,
                () =>
                {
                    if (Directory.Exists(path) && FileFactsReader.Of(path) is not { IsLink: true })
                        Directory.Move(path, newPath);
                    else
                        File.Move(path, newPath, overwrite);
                }
            );
            return;
        }

        using var watched = DiskCall.Watch("renaming", path);
        var isFolder = FileFactsReader.Of(path) is { IsFolder: true };
        if ((isFolder || !overwrite) && FileFactsReader.Of(newPath) is not null)
            throw isFolder
                ? new IOException(
                    $"Cannot create '{newPath}' because a file or directory with the same name already exists."
                )
                : CallFailures.OfNameCall(LinuxCalls.AlreadyThere, newPath);
        if (LinuxCalls.Rename(path, newPath) != 0)
            throw CallFailures.OfNameCall(
                Marshal.GetLastPInvokeError(),
                path,
                isFolder,
                namesPath: !isFolder
            );
    }

    /// <summary>Makes the folder, and each folder above it that is not there; a folder already there is kept.</summary>
    /// <returns>The folder's full path.</returns>
    /// <exception cref="IOException">
    /// Something that is no folder is at its path, or it cannot be made, with the system's error number as its
    /// result.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">
    /// The user may not make it, with the system's error as its inner exception.
    /// </exception>
    public static string MakeFolder(string path)
    {
        if (!OperatingSystem.IsLinux())
            return DiskCall.ByRuntime("making", path, () => Directory.CreateDirectory(path)).FullName;

        var full = Path.GetFullPath(path);
        using var watched = DiskCall.Watch("making", full);
        Make(Path.TrimEndingDirectorySeparator(full));
        return full;
    }

    /// <summary>Whether a folder, or a link to one, is at the path; false also where the system cannot tell.</summary>
    public static bool IsFolder(string path)
    {
        if (!OperatingSystem.IsLinux())
            return DiskCall.ByRuntime("looking at", path, () => Directory.Exists(path));

        try
        {
            return FileFactsReader.Of(path, followLink: true) is { IsFolder: true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Make(string folder)
    {
        if (Path.GetDirectoryName(folder) is not { Length: > 0 } above)
            return;

        if (LinuxCalls.MakeFolder(folder, FolderRights) == 0)
            return;
        var number = Marshal.GetLastPInvokeError();
        if (number == SystemErrors.NoSuchName)
        {
            Make(above);
            if (LinuxCalls.MakeFolder(folder, FolderRights) == 0)
                return;
            number = Marshal.GetLastPInvokeError();
        }
        if (number == LinuxCalls.AlreadyThere && IsFolder(folder))
            return;
        throw CallFailures.OfNameCall(number, folder, isFolder: number != LinuxCalls.AlreadyThere);
    }
}

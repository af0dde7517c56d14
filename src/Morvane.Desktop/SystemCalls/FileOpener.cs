using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>Opens files on Linux where the runtime would follow a link, or wait for a pipe.</summary>
internal static class FileOpener
{
    /// <summary>Whether files are opened here rather than by the runtime.</summary>
    public static bool CanOpen => OperatingSystem.IsLinux() && LinuxCalls.NoFollowFlag != 0;

    /// <summary>
    /// Opens a file as <see cref="Open"/> does where files are opened here, and elsewhere by the runtime, which
    /// follows a link and lets others read the file while it is open.
    /// </summary>
    public static SafeFileHandle OpenOnAnySystem(string path, FileMode mode, FileAccess access) =>
        CanOpen
            ? Open(path, mode, access)
            : DiskCall.Named(
                DiskCall.ByRuntime(
                    "opening",
                    path,
                    () => File.OpenHandle(path, mode, access, FileShare.Read)
                ),
                path
            );

    /// <summary>
    /// Opens a file without following a link at its name, and without waiting for a pipe or a device there,
    /// which are then refused.
    /// </summary>
    /// <param name="mode">Open, OpenOrCreate, CreateNew or Append: a file is never cut short here.</param>
    /// <param name="access">Read or Write, not both.</param>
    /// <param name="folder">The folder that is held, in which the file's name is opened whatever the folder's path
    /// has become; null to open the path.</param>
    /// <exception cref="ArgumentOutOfRangeException">A mode or an access that is not opened here.</exception>
    /// <exception cref="IOException">With the system's error number as its result.</exception>
    /// <exception cref="UnauthorizedAccessException">
    /// The user may not open it, with the system's error as its inner exception.
    /// </exception>
    public static SafeFileHandle Open(
        string path,
        FileMode mode,
        FileAccess access,
        SafeFileHandle? folder = null
    )
    {
        var flags =
            LinuxCalls.CloseOnExec
            | LinuxCalls.NoFollowFlag
            | LinuxCalls.NonBlocking
            | access switch
            {
                FileAccess.Read => LinuxCalls.ReadOnly,
                FileAccess.Write => LinuxCalls.WriteOnly,
                _ => throw new ArgumentOutOfRangeException(
                    nameof(access),
                    access,
                    "A file is opened to read or to write."
                ),
            }
            | mode switch
            {
                FileMode.Open => 0,
                FileMode.CreateNew => LinuxCalls.Create | LinuxCalls.Exclusive,
                FileMode.OpenOrCreate => LinuxCalls.Create,
                FileMode.Append => LinuxCalls.Create | LinuxCalls.AppendFlag,
                _ => throw new ArgumentOutOfRangeException(
                    nameof(mode),
                    mode,
                    "A file is not cut short here; one that is written anew is made anew."
                ),
            };
        var handle = LinuxCalls.Open(folder, path, flags, 0b110_110_110);
        if (handle.IsInvalid)
        {
            var failure = CallFailures.OfLastCall(path);
            handle.Dispose();
            throw failure;
        }

        if (FileFactsReader.Of(handle) is { IsRegularFile: false } facts)
        {
            handle.Dispose();
            throw CallFailures.NotAFile(path, facts.Kind);
        }

        return handle;
    }
}

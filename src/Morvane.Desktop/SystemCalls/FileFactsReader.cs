using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Tells what is at a name, or in an open file, by the newest call that the system answers: the newer call, then
/// the older one, then the runtime's own functions.
/// </summary>
internal static unsafe class FileFactsReader
{
    private static bool _hasStatx = OperatingSystem.IsLinux();
    private static bool _hasStat = OperatingSystem.IsLinux();

    /// <summary>
    /// Asks as a system that lacks the newer call, or both, until disposed of. No test can take these calls away
    /// from its own process, whose runtime asks them too, so only tests that nothing runs beside use this.
    /// </summary>
    internal static IDisposable Lacking(bool newerCall, bool olderCall)
    {
        var had = (_hasStatx, _hasStat);
        (_hasStatx, _hasStat) = (_hasStatx && !newerCall, _hasStat && !olderCall);
        return new Restoring(() => (_hasStatx, _hasStat) = had);
    }

    /// <summary>Whether the system may have one of the calls that tell more than the runtime's own.</summary>
    public static bool CanAsk => _hasStatx || FactLayouts.HasStatLayout && _hasStat;

    private enum Answer
    {
        ByNewerCall,
        ByOlderCall,
        NothingThere,
        Untold,
    }

    /// <summary>What is at the path, or at a link there itself unless <paramref name="followLink"/>.</summary>
    /// <returns>Null when nothing is there.</returns>
    /// <exception cref="IOException">Neither the system nor the runtime can tell.</exception>
    public static FileFacts? Of(string path, bool followLink = false) =>
        Ask(null, path, followLink ? 0 : LinuxCalls.NoFollow, out var facts) switch
        {
            Answer.ByNewerCall => facts,
            Answer.ByOlderCall => WithAttributes(facts, path, followLink),
            Answer.NothingThere => null,
            _ => FactsByRuntime(path, followLink),
        };

    /// <summary>
    /// Which file or folder is at the path, without its attributes, for which the older call would open the file:
    /// closing it lets go of every lock that this process holds on the file as a record.
    /// </summary>
    /// <returns>Null when nothing is there, or the system cannot tell.</returns>
    /// <exception cref="IOException">Neither the system nor the runtime can tell what is there.</exception>
    public static (ulong Node, ulong Device)? IdentityOf(string path) =>
        Ask(null, path, LinuxCalls.NoFollow, out var facts) switch
        {
            Answer.ByNewerCall or Answer.ByOlderCall => facts.Identity,
            Answer.NothingThere => null,
            _ => FactsByRuntime(path, followLink: false)?.Identity,
        };

    /// <summary>What is in the file that the handle has open, whatever has become of its name since.</summary>
    /// <returns>Null when the system cannot tell.</returns>
    public static FileFacts? Of(SafeFileHandle file) =>
        Ask(file, "", LinuxCalls.EmptyPath, out var facts) switch
        {
            Answer.ByNewerCall => facts,
            Answer.ByOlderCall => WithAttributes(facts, file),
            _ => null,
        };

    /// <summary>Asks the newer call, then the older one, of the path, or of the open file where one is given.</summary>
    private static Answer Ask(SafeFileHandle? file, string path, int flags, out FileFacts facts)
    {
        facts = default;
        if (_hasStatx)
        {
            var buffer = stackalloc byte[FactLayouts.StatxBytes];
            try
            {
                if (
                    (file is null ? LinuxCalls.Statx(path, flags, buffer) : LinuxCalls.Statx(file, buffer))
                    == 0
                )
                {
                    facts = FactLayouts.FromStatx(buffer);
                    return Answer.ByNewerCall;
                }
                if (IsNothingThere(path))
                    return Answer.NothingThere;
            }
            catch (EntryPointNotFoundException)
            {
                _hasStatx = false;
            }
        }

        if (FactLayouts.HasStatLayout && _hasStat)
        {
            var buffer = stackalloc byte[FactLayouts.StatBytes];
            try
            {
                if (
                    (
                        file is null
                            ? LinuxCalls.Fstatat(path, flags, buffer)
                            : LinuxCalls.Fstatat(file, buffer)
                    ) == 0
                )
                {
                    facts = FactLayouts.FromStat(buffer);
                    return Answer.ByOlderCall;
                }
                if (IsNothingThere(path))
                    return Answer.NothingThere;
            }
            catch (EntryPointNotFoundException)
            {
                _hasStat = false;
            }
        }

        return Answer.Untold;
    }

    // Only "no such file" means that nothing is there; the file that a handle has open is there whatever a
    // refusing call says.
    private static bool IsNothingThere(string path) =>
        path.Length > 0
        && Marshal.GetLastPInvokeError() is SystemErrors.NoSuchName or SystemErrors.NotAFolder;

    /// <summary>
    /// The older call does not tell whether a file is immutable or append-only, which would fail every save after
    /// the start; the file or folder is then asked itself. Only these are opened, and only the one that was looked
    /// at: opening a device may do what the device does.
    /// </summary>
    private static FileFacts WithAttributes(FileFacts facts, string path, bool followLink)
    {
        if (!facts.IsRegularFile && !facts.IsFolder)
            return facts;

        using var file = LinuxCalls.Open(
            null,
            path,
            LinuxCalls.ReadOnly
                | LinuxCalls.CloseOnExec
                | LinuxCalls.NonBlocking
                | (followLink ? 0 : LinuxCalls.NoFollowFlag),
            0
        );
        if (file.IsInvalid)
            return facts;
        var buffer = stackalloc byte[FactLayouts.StatBytes];
        return
            LinuxCalls.Fstatat(file, buffer) == 0 && FactLayouts.FromStat(buffer).Identity == facts.Identity
            ? WithAttributes(facts, file)
            : facts;
    }

    private static FileFacts WithAttributes(FileFacts facts, SafeFileHandle file)
    {
        var attributes = 0;
        return LinuxCalls.Ioctl(file, LinuxCalls.GetAttributes, &attributes) == 0
            ? facts with
            {
                IsImmutable = ((ulong)attributes & LinuxCalls.ImmutableAttribute) != 0,
                IsAppendOnly = ((ulong)attributes & LinuxCalls.AppendOnlyAttribute) != 0,
            }
            : facts;
    }

    /// <summary>
    /// Asks in the runtime's own way where the system refuses, or lacks, both calls that tell more: a system that
    /// cannot tell is never taken to say that nothing is there, since a save would then be written over. The
    /// runtime tells a folder and a link from the rest, the size and the rights, but not the node, the names or the
    /// attributes; a pipe, a socket or a device is told as a file.
    /// </summary>
    /// <exception cref="IOException">The runtime cannot tell either.</exception>
    private static FileFacts? FactsByRuntime(string path, bool followLink)
    {
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (followLink && info.LinkTarget is not null)
                info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            var attributes = info.Attributes;
            if ((int)attributes == -1)
                return null;

            var kind =
                attributes.HasFlag(FileAttributes.ReparsePoint) ? FileFacts.Link
                : attributes.HasFlag(FileAttributes.Directory) ? FileFacts.Folder
                : FileFacts.RegularFile;
            return new FileFacts(
                kind | (int)info.UnixFileMode,
                1,
                ThisUser.Id,
                null,
                kind == FileFacts.RegularFile ? ((FileInfo)info).Length : 0,
                false,
                false
            );
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(
                $"The system does not tell what is at '{path}' ({exception.Message.TrimEnd('.')}).",
                exception
            );
        }
    }
}

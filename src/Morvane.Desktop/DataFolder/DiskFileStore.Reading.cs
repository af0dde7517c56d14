using System.Diagnostics;
using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

public sealed partial class DiskFileStore
{
    // The system's number for an error of the disk: the same on Linux and macOS, and a read fault on Windows, where
    // 5 would say that access is denied.
    private static readonly int InputOutputError = OperatingSystem.IsWindows()
        ? unchecked((int)0x8007001E)
        : LinuxCalls.InputOutput;

    // How long a read that fails is tried again, and the first pause, which doubles after each try.
    private static readonly TimeSpan ReadPatience = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(20);

    // Longer than the kernel keeps by default what a disk of the network or of a program told of a file.
    private static readonly TimeSpan CatchUp = TimeSpan.FromSeconds(1);

    public void WaitBeforeReadingAgain() => Thread.Sleep(CatchUp);

    public byte[] Read(string name)
    {
        using var call = Begin("reading", name);
        return Patiently(() => ReadPart(name, 0, long.MaxValue));
    }

    public byte[] ReadRange(string name, long start, int count)
    {
        using var call = Begin("reading", name);
        return Patiently(() => ReadPart(name, start, count));
    }

    /// <summary>At most <paramref name="most"/> bytes from the start, fewer where the file ends first.</summary>
    /// <remarks>
    /// The length that a disk tells may be behind the file, as a network disk's may be, or nought, as on some disks
    /// that fetch a file as it is read; a file read only that far would be taken for a damaged one. So the file
    /// is read until the disk says that it ends.
    /// </remarks>
    /// <exception cref="IOException">
    /// The disk ended the file before the length that it told as the file was opened, as a disk that fails or a
    /// network disk may: what was read is not the file, and would be taken for a damaged one.
    /// </exception>
    private byte[] ReadPart(string name, long start, long most)
    {
        using var file = OpenToRead(name);
        try
        {
            var told = Math.Clamp(FileReads.Length(file) - start, 0, most);
            var part = new byte[told];
            var done = 0L;
            Span<byte> next = stackalloc byte[1];
            while (done < most)
            {
                if (done == part.Length)
                {
                    // Whether the file ends here is asked first, so that a whole file is not copied to learn it.
                    if (FileReads.Some(file, next, start + done) == 0)
                        break;
                    Array.Resize(
                        ref part,
                        (int)Math.Min(Math.Min(most, Array.MaxLength), Math.Max(2 * done, 4096))
                    );
                    part[done++] = next[0];
                    continue;
                }
                var read = FileReads.Some(file, part.AsSpan((int)done), start + done);
                if (read == 0)
                    break;
                done += read;
            }
            if (done < told)
                throw new IOException(
                    $"The disk gave {done} of the {told} bytes that the file holds",
                    InputOutputError
                );
            return done == part.Length ? part : part[..(int)done];
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }

    private SafeFileHandle OpenToRead(string name) =>
        FileOpener.OpenOnAnySystem(PathOf(name), FileMode.Open, FileAccess.Read);

    /// <summary>
    /// A read fails for a moment where a disk gives one bad answer, a network disk times out or loses its handle, a
    /// program that holds a lease on the file is asked to give it up, or the game has as many files open as it may
    /// for a while. Such a file may be whole, so the caller is told only of a failure that lasts.
    /// </summary>
    private static byte[] Patiently(Func<byte[]> read)
    {
        var clock = Stopwatch.StartNew();
        for (var pause = FirstPause; ; pause *= 2)
        {
            try
            {
                return read();
            }
            catch (IOException exception) when (MayPass(exception) && clock.Elapsed + pause < ReadPatience)
            {
                Thread.Sleep(pause);
            }
        }
    }

    // What is not a file there, or nothing at all, stays so.
    private static bool MayPass(IOException exception) =>
        exception.KindOf() is not (FileFailureKind.InTheWay or FileFailureKind.FolderGone);
}

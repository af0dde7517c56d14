using System.Diagnostics;
using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

public sealed partial class DiskFileStore
{
    // How long a read that fails is tried again, and the first pause, which doubles after each try.
    private static readonly TimeSpan ReadPatience = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(20);

    // A caller that waits for a file to settle counts these pauses, so that its reads are spread over seconds.
    private static readonly TimeSpan CatchUpPause = TimeSpan.FromSeconds(0.5);

    public TimeSpan CatchUp => CatchUpPause;

    public void WaitBeforeReadingAgain() => Thread.Sleep(CatchUpPause);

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

    public byte[] ReadAsGiven(string name, int count)
    {
        using var call = Begin("reading", name);
        return Patiently(() => ReadPart(name, 0, count, isToldSizeKept: false));
    }

    /// <summary>At most <paramref name="most"/> bytes from the start, fewer where the file ends first.</summary>
    /// <remarks>
    /// The length that a disk tells may be behind the file, as a network disk's may be, or nought, as on some disks
    /// that fetch a file as it is read; a file read only that far would be taken for a damaged one. So the file
    /// is read until the disk says that it ends.
    /// </remarks>
    /// <param name="isToldSizeKept">Whether a file that ends before the length told is refused.</param>
    /// <exception cref="IOException">
    /// The disk ended the file before the length that it told as the file was opened, as a disk that fails or a
    /// network disk may: what was read may not be the file, and would be taken for a damaged one.
    /// </exception>
    private byte[] ReadPart(string name, long start, long most, bool isToldSizeKept = true)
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
            // The disk said nothing of an error, and its own words are all that is told.
            if (done < told && isToldSizeKept)
                throw new IOException($"the disk told its size as {told} bytes, and gave {done} of them");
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

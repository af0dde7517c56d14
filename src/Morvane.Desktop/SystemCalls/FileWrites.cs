using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>
/// Writes all that it is given to a file, and fails where the disk takes none of it, in a 64-bit process on Linux.
/// The runtime's own writes ask again for the rest after a write that took part, also after one that took nothing,
/// which a failing disk or a network disk may answer for as long as it is asked: a save, or the start, would then
/// never end. Elsewhere the write is the runtime's, and such a disk holds it up as long as it answers so.
/// </summary>
internal static unsafe class FileWrites
{
    /// <exception cref="IOException">With the system's error number as its result, and without the file's path.</exception>
    public static void All(SafeFileHandle file, ReadOnlySpan<byte> bytes, long offset)
    {
        // A 32-bit process's call takes the offset in 32 bits, where the call bound here passes 64.
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            RandomAccess.Write(file, bytes, offset);
            return;
        }

        fixed (byte* start = bytes)
        {
            var done = 0;
            while (done < bytes.Length)
            {
                var written = LinuxCalls.WriteAt(
                    file,
                    start + done,
                    (nuint)(bytes.Length - done),
                    offset + done
                );
                if (written > 0)
                    done += (int)written;
                else if (written == 0)
                    throw new IOException(
                        $"The disk took none of the last {bytes.Length - done} of {bytes.Length} bytes written",
                        LinuxCalls.InputOutput
                    );
                else
                {
                    var number = Marshal.GetLastPInvokeError();
                    throw new IOException(Marshal.GetPInvokeErrorMessage(number), number);
                }
            }
        }
    }
}

/// <summary>A file written anew, whose writes are those of <see cref="FileWrites"/>; it keeps no buffer.</summary>
internal sealed class WrittenFile(SafeFileHandle file) : FileStream(file, FileAccess.Write, bufferSize: 0)
{
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var at = Position;
        FileWrites.All(SafeFileHandle, buffer, at);
        Position = at + buffer.Length;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void WriteByte(byte value) => Write([value]);

    public override Task WriteAsync(
        byte[] buffer,
        int offset,
        int count,
        CancellationToken cancellationToken
    ) => WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override ValueTask WriteAsync(
        ReadOnlyMemory<byte> buffer,
        CancellationToken cancellationToken = default
    )
    {
        cancellationToken.ThrowIfCancellationRequested();
        Write(buffer.Span);
        return ValueTask.CompletedTask;
    }
}

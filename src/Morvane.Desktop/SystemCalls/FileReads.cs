using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>
/// Reads part of a file, in a 64-bit process on Linux; elsewhere the read is the runtime's. The runtime's own
/// reads ask again after a call that a signal interrupted, for as long as it is so answered, which a failing disk
/// or a network disk may do with every call: the start would then never end, and would not heed a signal to end
/// either.
/// </summary>
internal static unsafe class FileReads
{
    /// <summary>How many bytes the file holds, as the system tells.</summary>
    /// <exception cref="IOException">With the system's error number as its result, and without the file's path.</exception>
    public static long Length(SafeFileHandle file)
    {
        if (!OperatingSystem.IsLinux() || !FileFactsReader.CanAsk)
            return RandomAccess.GetLength(file);
        if (FileFactsReader.Of(file) is { } facts)
            return facts.Size;
        // Where the system lacks both calls after all, the runtime's own is the one left.
        if (!FileFactsReader.CanAsk)
            return RandomAccess.GetLength(file);
        var number = Marshal.GetLastPInvokeError();
        throw new IOException(Marshal.GetPInvokeErrorMessage(number), number);
    }

    /// <returns>How many bytes were read; 0 where the file ends at the offset.</returns>
    /// <exception cref="IOException">With the system's error number as its result, and without the file's path.</exception>
    public static int Some(SafeFileHandle file, Span<byte> bytes, long offset)
    {
        // A 32-bit process's call takes the offset in 32 bits, where the call bound here passes 64.
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return RandomAccess.Read(file, bytes, offset);

        fixed (byte* start = bytes)
        {
            var read = LinuxCalls.ReadAt(file, start, (nuint)bytes.Length, offset);
            if (read >= 0)
                return (int)read;
            var number = Marshal.GetLastPInvokeError();
            throw new IOException(Marshal.GetPInvokeErrorMessage(number), number);
        }
    }
}

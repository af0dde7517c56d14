using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvane.Desktop;

/// <summary>
/// The one way by which the file layer calls the system. Every call is asked again after an answer that a signal
/// interrupted it, a bounded number of times, and is told to the player where it lasts long; a call on an open
/// file holds the file open while it runs, so that a handle closed on another thread is never taken for whatever
/// file the system gives its number to next.
/// </summary>
internal static class DiskCall
{
    /// <summary>
    /// How many answers in a row that a signal interrupted a call are asked again. A signal interrupts a call now
    /// and then; a disk that answers every call so would hold the game for as long as it is asked.
    /// </summary>
    public const int MostInterrupted = 100;

    // The kernel's own word for a call to be made again, which it means to keep to itself, but which a lock
    // request on a disk that its daemon serves gives where the daemon answers that it was interrupted.
    private const int RestartCall = 512;

    // The call of the store, or failing that of the system, that this thread is in, which alone is told where it
    // lasts long: a wait is told once, by what the player knows it as.
    [ThreadStatic]
    private static DiskWaits.Call? _watched;

    // What each file that the layer opened is, for the words of a wait.
    private static readonly ConditionalWeakTable<SafeFileHandle, string> Paths = [];

    /// <summary>Watches the calls made until it is disposed as one, told by these words where it lasts long.</summary>
    /// <param name="doing">What the call does, such as "writing".</param>
    /// <param name="path">The file or folder that it does it to.</param>
    /// <returns>Null where a call is watched already, or nothing watches.</returns>
    public static DiskWaits.Call? Watch(string doing, string path)
    {
        if (_watched is not null || DiskWaits.Current is not { } waits)
            return null;
        var call = waits.Begin(doing, path, () => _watched = null);
        _watched = call;
        return call;
    }

    /// <summary>Names the file that the handle has open, in what is told of a call on it.</summary>
    public static SafeFileHandle Named(SafeFileHandle file, string path)
    {
        Paths.AddOrUpdate(file, path);
        return file;
    }

    /// <summary>A call of the system's on a path, which fails with a negative answer and sets the error.</summary>
    public static T OnPath<T>(string doing, string path, Func<T> call)
        where T : ISignedNumber<T>, IComparisonOperators<T, T, bool>
    {
        using var watched = Watch(doing, path);
        return Asked(call);
    }

    /// <summary>
    /// A call of the system's on an open file's descriptor. A file that was closed gets the system's own answer
    /// for a descriptor that is not open, and no call is made.
    /// </summary>
    public static T OnFile<T>(string doing, SafeFileHandle file, Func<int, T> call)
        where T : ISignedNumber<T>, IComparisonOperators<T, T, bool>
    {
        var isHeld = false;
        try
        {
            file.DangerousAddRef(ref isHeld);
        }
        catch (ObjectDisposedException)
        {
            Marshal.SetLastPInvokeError(LinuxCalls.BadDescriptor);
            return T.NegativeOne;
        }

        try
        {
            using var watched = Watch(
                doing,
                Paths.TryGetValue(file, out var path) ? path : "a file it has open"
            );
            var descriptor = (int)file.DangerousGetHandle();
            return Asked(() => call(descriptor));
        }
        finally
        {
            if (isHeld)
                file.DangerousRelease();
        }
    }

    /// <summary>A call of the runtime's own, which asks the system again itself after an interrupted answer.</summary>
    public static void ByRuntime(string doing, string path, Action call)
    {
        using var watched = Watch(doing, path);
        call();
    }

    /// <inheritdoc cref="ByRuntime"/>
    public static T ByRuntime<T>(string doing, string path, Func<T> call)
    {
        using var watched = Watch(doing, path);
        return call();
    }

    private static T Asked<T>(Func<T> call)
        where T : ISignedNumber<T>, IComparisonOperators<T, T, bool>
    {
        for (var interrupted = 1; ; interrupted++)
        {
            var answer = call();
            if (
                answer >= T.Zero
                || Marshal.GetLastPInvokeError() is not (LinuxCalls.Interrupted or RestartCall)
                || interrupted == MostInterrupted
            )
                return answer;
        }
    }
}

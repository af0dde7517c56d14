using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Morvane.Desktop;

/// <summary>The width of a window manager's frame on each side of a window, in pixels.</summary>
internal readonly record struct WindowFrame(int Left, int Right, int Top, int Bottom);

/// <summary>Asks an X11 window manager for its work area and for the frame that it puts around this process's window.</summary>
internal static unsafe partial class X11Desktop
{
    private const int ClientMessage = 33;
    private const nint SubstructureNotifyMask = 1 << 19;
    private const nint SubstructureRedirectMask = 1 << 20;
    private const int EventBytes = 192;

    /// <summary>A window manager that says it tells its frame before a window shows takes a moment to answer.</summary>
    private static readonly TimeSpan FramePatience = TimeSpan.FromMilliseconds(500);

    private static readonly TimeSpan FramePoll = TimeSpan.FromMilliseconds(10);

    /// <param name="monitor">The monitor's whole area, which a work area across several monitors is cut to.</param>
    public static (PixelArea Work, WindowFrame Frame) Measure(PixelArea monitor)
    {
        var display = GetCurrentDisplay();
        if (display == 0)
            return (monitor, default);
        var root = DefaultRootWindow(display);
        return (WorkArea(display, root, monitor), Frame(display, root));
    }

    private static PixelArea WorkArea(nint display, nuint root, PixelArea monitor)
    {
        var desktop = Longs(display, root, "_NET_CURRENT_DESKTOP") is [var current, ..] ? (int)current : 0;
        if (Longs(display, root, "_NET_WORKAREA") is not { } areas || areas.Length < (desktop + 1) * 4)
            return monitor;
        var (x, y) = ((int)areas[desktop * 4], (int)areas[desktop * 4 + 1]);
        var (right, bottom) = (x + (int)areas[desktop * 4 + 2], y + (int)areas[desktop * 4 + 3]);
        var left = Math.Max(x, monitor.X);
        var top = Math.Max(y, monitor.Y);
        right = Math.Min(right, monitor.X + monitor.Width);
        bottom = Math.Min(bottom, monitor.Y + monitor.Height);
        return right > left && bottom > top ? new PixelArea(left, top, right - left, bottom - top) : monitor;
    }

    /// <summary>
    /// The frame is known before the window shows only where the window manager answers a request for it; one
    /// that does not is given no frame, and places the window itself where it does not fit.
    /// </summary>
    private static WindowFrame Frame(nint display, nuint root)
    {
        var window = OwnWindow(display, root);
        if (window == 0)
            return default;
        if (Extents(display, window) is { } known)
            return known;
        var request = Atom(display, "_NET_REQUEST_FRAME_EXTENTS");
        if (request == 0 || Longs(display, root, "_NET_SUPPORTED") is not { } supported)
            return default;
        if (!supported.Contains((long)request))
            return default;

        var message = stackalloc byte[EventBytes];
        new Span<byte>(message, EventBytes).Clear();
        *(int*)message = ClientMessage;
        *(nuint*)(message + 32) = window;
        *(nuint*)(message + 40) = request;
        *(int*)(message + 48) = 32;
        SendEvent(display, root, 0, SubstructureNotifyMask | SubstructureRedirectMask, message);
        Flush(display);
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < FramePatience)
        {
            if (Extents(display, window) is { } answered)
                return answered;
            Thread.Sleep(FramePoll);
        }
        return default;
    }

    private static WindowFrame? Extents(nint display, nuint window) =>
        Longs(display, window, "_NET_FRAME_EXTENTS") is [var left, var right, var top, var bottom, ..]
            ? new WindowFrame((int)left, (int)right, (int)top, (int)bottom)
            : null;

    /// <summary>The library's window, which is not shown yet and so still a child of the root.</summary>
    private static nuint OwnWindow(nint display, nuint root)
    {
        nuint parent,
            unusedRoot;
        nuint* children;
        uint count;
        if (QueryTree(display, root, &unusedRoot, &parent, &children, &count) == 0 || children is null)
            return 0;
        nuint own = 0;
        try
        {
            for (var index = 0; index < count; index++)
                if (
                    Longs(display, children[index], "_NET_WM_PID") is [var pid, ..]
                    && pid == Environment.ProcessId
                )
                    own = children[index];
        }
        finally
        {
            Free(children);
        }
        return own;
    }

    private static nuint Atom(nint display, string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
            return InternAtom(display, text, 1);
    }

    /// <summary>A property of 32-bit items, which Xlib hands over as longs; null where the window has none.</summary>
    private static long[]? Longs(nint display, nuint window, string name)
    {
        var property = Atom(display, name);
        if (property == 0)
            return null;
        nuint type,
            count,
            after;
        int format;
        byte* data;
        if (
            GetWindowProperty(display, window, property, 0, 1024, 0, 0, &type, &format, &count, &after, &data)
            != 0
        )
            return null;
        try
        {
            return data is null || format != 32 ? null : new Span<long>(data, (int)count).ToArray();
        }
        finally
        {
            if (data is not null)
                Free(data);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XInternAtom")]
    private static partial nuint InternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(
        nint display,
        nuint window,
        nuint property,
        nint offset,
        nint length,
        int delete,
        nuint requestedType,
        nuint* type,
        int* format,
        nuint* count,
        nuint* after,
        byte** data
    );

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryTree")]
    private static partial int QueryTree(
        nint display,
        nuint window,
        nuint* root,
        nuint* parent,
        nuint** children,
        uint* count
    );

    [LibraryImport("libX11.so.6", EntryPoint = "XSendEvent")]
    private static partial int SendEvent(nint display, nuint window, int propagate, nint mask, byte* message);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int Free(void* data);
}

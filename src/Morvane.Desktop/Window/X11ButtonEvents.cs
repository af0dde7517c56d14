using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>
/// The window library keeps only the latest state of a button, so it loses a tap that begins and ends within
/// one frame. On X11 the waiting events can be looked at before it takes them.
/// </summary>
internal static unsafe partial class X11ButtonEvents
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;
    private const int EventBytes = 192;

    private static readonly List<(bool IsDown, Vector2 Place)> Changes = [];

    /// <summary>The waiting changes of the left button, oldest first. Empty on other window systems.</summary>
    public static List<(bool IsDown, Vector2 Place)> Peek()
    {
        Changes.Clear();
        if (OperatingSystem.IsLinux() && GetCurrentDisplay() is not 0 and var display)
        {
            var unused = stackalloc byte[EventBytes];
            CheckIfEvent(display, unused, &Note, 0);
        }
        return Changes;
    }

    /// <summary>Accepts no event, so that all stay in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* waiting, nint argument)
    {
        if (waiting->Type is ButtonPress or ButtonRelease && waiting->Button == LeftButton)
            Changes.Add((waiting->Type == ButtonPress, new Vector2(waiting->X, waiting->Y)));
        return 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XCheckIfEvent")]
    private static partial int CheckIfEvent(
        nint display,
        byte* accepted,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> accepts,
        nint argument
    );

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct ButtonEvent
    {
        [FieldOffset(0)]
        public readonly int Type;

        [FieldOffset(64)]
        public readonly int X;

        [FieldOffset(68)]
        public readonly int Y;

        [FieldOffset(84)]
        public readonly int Button;
    }
}

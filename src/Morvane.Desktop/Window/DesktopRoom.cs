using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>
/// Where on the screen a window of this process lies whole, its window manager's frame around it included: the
/// work area that the window manager leaves beside its panels, or else the whole monitor. In the window's pixels.
/// </summary>
/// <param name="ScreenHeight">The work area's height, frame included, of which a window takes a share.</param>
internal readonly record struct DesktopRoom(int X, int Y, int Width, int Height, int ScreenHeight)
{
    /// <summary>Measures the room of the window that the library has made and not shown yet.</summary>
    public static DesktopRoom Measure()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var whole = new PixelArea(
            (int)corner.X,
            (int)corner.Y,
            Raylib.GetMonitorWidth(monitor),
            Raylib.GetMonitorHeight(monitor)
        );
        var (work, frame) = OperatingSystem.IsLinux() ? X11Desktop.Measure(whole) : (whole, default);
        return new DesktopRoom(
            work.X + frame.Left,
            work.Y + frame.Top,
            Math.Max(1, work.Width - frame.Left - frame.Right),
            Math.Max(1, work.Height - frame.Top - frame.Bottom),
            work.Height
        );
    }

    /// <summary>The height of the tallest window of that width to height that fits.</summary>
    public int TallestAt(float aspect) => Math.Max(1, Math.Min(Height, (int)(Width / aspect)));

    /// <summary>Where a window of that size lies in the middle of the room.</summary>
    public (int X, int Y) CornerFor(int width, int height) =>
        (X + Math.Max(0, (Width - width) / 2), Y + Math.Max(0, (Height - height) / 2));
}

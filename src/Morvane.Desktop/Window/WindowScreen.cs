using Morvane.Engine;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>The largest portrait area inside the window.</summary>
internal sealed class WindowScreen : IScreen
{
    /// <summary>The area counts as a phone of this height, so that gestures scale with the window.</summary>
    private const float HeightInInches = 4.8f;

    public WindowScreen() => Measure();

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    public PixelArea Area { get; private set; }

    public Vector2 Size => new(Area.Width, Area.Height);

    public float Dpi => Area.Height / HeightInInches;

    /// <summary>A minimised window may report no size at all; the last one then stays.</summary>
    public void Measure()
    {
        if (Raylib.GetRenderWidth() <= 0 || Raylib.GetRenderHeight() <= 0)
            return;
        (WindowWidth, WindowHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Area = PixelArea.Fit(WindowWidth, WindowHeight);
    }

    /// <summary>From the window's units, with y down, to the area's pixels, with y up.</summary>
    public Vector2 ToScreen(Vector2 windowPoint)
    {
        // The pointer names the pixel under it by that pixel's top left corner, and the picture is drawn for
        // the centres of pixels: the press is taken where the player sees the pixel that it is on.
        var centre = windowPoint + new Vector2(0.5f);
        var pixel = centre * WindowWidth / Math.Max(1, Raylib.GetScreenWidth());
        return new Vector2(pixel.X - Area.X, Area.Y + Area.Height - pixel.Y);
    }
}

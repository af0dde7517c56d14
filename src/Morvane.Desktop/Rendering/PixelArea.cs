namespace Morvane.Desktop;

/// <summary>A rectangle of framebuffer pixels, measured from the top left corner.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 area in the middle of a framebuffer.</summary>
    public static PixelArea Fit(int width, int height)
    {
        var fittedWidth = Math.Max(1, Math.Min(width, (int)MathF.Round(height * Aspect)));
        var fittedHeight = Math.Max(1, Math.Min(height, (int)MathF.Round(width / Aspect)));
        return new PixelArea(
            (width - fittedWidth) / 2,
            (height - fittedHeight) / 2,
            fittedWidth,
            fittedHeight
        );
    }
}

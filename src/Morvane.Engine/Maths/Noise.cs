/*
 * Blends the slopes of a cell's four corners, each hashed from its coordinates alone, so
 * neighbouring cells agree on shared corners.
 */
namespace Morvane.Engine;

public static class Noise
{
    /// <summary>Smooth gradient noise in 0..1. It is 0.5 at whole coordinates and the same in every run.</summary>
    public static float Sample(float x, float y)
    {
        // Floor, unlike a plain cast, keeps offsets in 0..1 below zero: -0.25 gives cell -1,
        // offset 0.75.
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - cellX, y - cellY);
        var below = float.Lerp(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1f, v), Fade(u));
        var above = float.Lerp(
            Slope(cellX, cellY + 1, u, v - 1f),
            Slope(cellX + 1, cellY + 1, u - 1f, v - 1f),
            Fade(u)
        );
        // The blend stays within about ±0.707, which this factor scales to ±0.5.
        return Scalar.Clamp01(0.5f + float.Lerp(below, above, Fade(v)) * MathF.Sqrt(0.5f));
    }

    /// <summary>
    /// Flat at 0 and 1, which hides the cell edges.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int cellX, int cellY, float x, float y)
    {
        var hash = (uint)cellX * 0x9E3779B1u ^ (uint)cellY * 0x85EBCA77u;
        hash = (hash ^ (hash >> 15)) * 0xC2B2AE3Du;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * x + sin * y;
    }
}

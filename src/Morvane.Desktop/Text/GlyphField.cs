using System.Buffers;
using SkiaSharp;

namespace Morvane.Desktop;

/// <summary>
/// Draws a glyph as distances to its edge. One such picture gives sharp letters, outlines and shadows at
/// every size.
/// </summary>
internal static class GlyphField
{
    /// <summary>The distance, as a share of the font size, over which the values run from 0 to 1.</summary>
    public const float Range = 2f * Margin / FontLibrary.PixelSize;

    private const int Margin = 14;
    private const int Oversampling = 3;
    private const float Far = 1e9f;

    /// <summary>The picture, and its place from the start of the baseline in shares of the font size.</summary>
    public static (Picture Picture, Engine.Rect Bounds) Render(FontGlyph glyph)
    {
        using var path = glyph.Font.GetGlyphPath(glyph.Index) ?? new SKPath();
        var thickening = glyph.Thickening * FontLibrary.PixelSize;
        var box = SKRectI.Ceiling(path.Bounds, outwards: true);
        var reach = Margin + (int)MathF.Ceiling(thickening);
        box.Inflate(reach, reach);

        using var coverage = new SKBitmap(
            box.Width * Oversampling,
            box.Height * Oversampling,
            SKColorType.Alpha8,
            SKAlphaType.Premul
        );
        using (var canvas = new SKCanvas(coverage))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Scale(Oversampling);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        }

        var bounds = new Engine.Rect(
            new Vector2(box.Left, -box.Bottom) / FontLibrary.PixelSize,
            new Vector2(box.Width, box.Height) / FontLibrary.PixelSize
        );
        return (Encode(coverage, box.Width, box.Height, thickening), bounds);
    }

    /// <summary>Moving every distance by the thickening moves the edge out by as much, corners rounded.</summary>
    private static Picture Encode(SKBitmap coverage, int width, int height, float thickening)
    {
        var toInk = SquaredDistances(coverage, toInk: true);
        var toPaper = SquaredDistances(coverage, toInk: false);
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var sample =
                (y * Oversampling + Oversampling / 2) * coverage.Width + x * Oversampling + Oversampling / 2;
            var inside =
                (MathF.Sqrt(toPaper[sample]) - MathF.Sqrt(toInk[sample])) / Oversampling + thickening;
            picture.Set(x, y, new Vector4(0.5f + inside / (2f * Margin)));
        }

        ArrayPool<float>.Shared.Return(toInk);
        ArrayPool<float>.Shared.Return(toPaper);
        return picture;
    }

    private static float[] SquaredDistances(SKBitmap coverage, bool toInk)
    {
        var (width, height, stride) = (coverage.Width, coverage.Height, coverage.RowBytes);
        var pixels = coverage.GetPixelSpan();
        var grid = ArrayPool<float>.Shared.Rent(width * height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // A partly covered pixel says how far the edge is from its middle.
            var share = (toInk ? pixels[y * stride + x] : 255 - pixels[y * stride + x]) / 255f;
            var gap = MathF.Max(0.5f - share, 0f);
            grid[y * width + x] = share > 0f ? gap * gap : Far;
        }

        for (var x = 0; x < width; x++)
            Spread(grid, x, width, height);

        // Only the rows that are sampled need their second pass.
        for (var y = Oversampling / 2; y < height; y += Oversampling)
            Spread(grid, y * width, 1, width);
        return grid;
    }

    /// <summary>One axis of an exact distance transform: the lower envelope of a parabola per cell.</summary>
    private static void Spread(float[] grid, int start, int step, int length)
    {
        Span<float> heights = stackalloc float[length];
        Span<float> takesOverAt = stackalloc float[length];
        Span<int> vertices = stackalloc int[length];
        var count = 0;
        for (var cell = 0; cell < length; cell++)
        {
            heights[cell] = grid[start + cell * step];
            if (heights[cell] >= Far)
                continue;

            var crossing = float.MinValue;
            for (; count > 0; count--)
            {
                var last = vertices[count - 1];
                crossing = (heights[cell] - heights[last] + cell * cell - last * last) / (2f * (cell - last));
                if (crossing > takesOverAt[count - 1])
                    break;
            }

            vertices[count] = cell;
            takesOverAt[count++] = crossing;
        }

        for (int cell = 0, current = 0; cell < length && count > 0; cell++)
        {
            while (current + 1 < count && takesOverAt[current + 1] < cell)
                current++;
            var offset = cell - vertices[current];
            grid[start + cell * step] = heights[vertices[current]] + offset * offset;
        }
    }
}

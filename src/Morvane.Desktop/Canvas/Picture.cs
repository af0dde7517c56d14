namespace Morvane.Desktop;

/// <summary>Rows of four-byte pixels, top row first, on their way into the atlas.</summary>
internal sealed class Picture(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width => width;

    public int Height => height;

    public byte[] Bytes { get; } = new byte[width * height * BytesPerPixel];

    public void Set(int x, int y, Vector4 channels)
    {
        var scaled = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        for (var channel = 0; channel < BytesPerPixel; channel++)
            Bytes[(y * width + x) * BytesPerPixel + channel] = (byte)scaled[channel];
    }

    /// <summary>A copy with its outermost pixels repeated once, so that filtering never reads a neighbour.</summary>
    public Picture WithGutter()
    {
        var padded = new Picture(width + 2, height + 2);
        var rowBytes = width * BytesPerPixel;
        for (var y = 0; y < padded.Height; y++)
        {
            var row = Bytes.AsSpan(Math.Clamp(y - 1, 0, height - 1) * rowBytes, rowBytes);
            var target = padded.Bytes.AsSpan(y * padded.Width * BytesPerPixel);
            row[..BytesPerPixel].CopyTo(target);
            row.CopyTo(target[BytesPerPixel..]);
            row[^BytesPerPixel..].CopyTo(target[(BytesPerPixel + rowBytes)..]);
        }

        return padded;
    }
}

using Morvane.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Morvane.Desktop;

/// <summary>Turns sprites into pixels with premultiplied alpha. Each document is parsed once.</summary>
internal sealed class SpritePictures : IDisposable
{
    private readonly Dictionary<Sprite, SKSvg> _documents = [];

    public Picture Render(Sprite sprite, int width, int height)
    {
        if (!_documents.TryGetValue(sprite, out var document))
            _documents[sprite] = document = SKSvg.CreateFromSvg(sprite.svg);

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (document.Picture is { } drawing)
        {
            canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }

        var picture = new Picture(width, height);
        bitmap.GetPixelSpan().CopyTo(picture.Bytes);
        return picture;
    }

    public void Dispose()
    {
        foreach (var document in _documents.Values)
            document.Dispose();
    }
}

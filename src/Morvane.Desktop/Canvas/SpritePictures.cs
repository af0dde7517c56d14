using Morvane.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Morvane.Desktop;

/// <summary>Turns sprites into pixels with premultiplied alpha. Each document is parsed once.</summary>
internal sealed class SpritePictures : IDisposable
{
    /// <summary>Uses the kinds of element that the icons use, so that all their code is ready.</summary>
    private const string Rehearsal = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <defs><radialGradient id="r"><stop stop-color="#fff"/><stop offset="1"/></radialGradient></defs>
          <linearGradient id="l" x2="0" y2="1"><stop stop-color="#fff"/><stop offset="1"/></linearGradient>
          <g id="g" stroke="#000" stroke-width="1" stroke-linejoin="round" opacity="0.5">
            <path d="M1 1l2 2h3z" fill="url(#l)"/><circle cx="4" cy="4" r="2" fill="url(#r)"/>
            <rect width="2" height="2" rx="1"/><ellipse cx="2" cy="6" rx="1" ry="2"/>
          </g>
          <use href="#g" x="1"/>
        </svg>
        """;

    private readonly Dictionary<Sprite, SKSvg> _documents = [];

    // The first document takes the SVG library a good part of a second to read, which is done here while
    // the game loads its first scenes, instead of on the frame that first shows a sprite.
    private readonly Task _rehearsal = Task.Run(() =>
    {
        using var document = SKSvg.CreateFromSvg(Rehearsal);
        Draw(document, 8, 8).Dispose();
    });

    public Picture Render(Sprite sprite, int width, int height)
    {
        _rehearsal.GetAwaiter().GetResult();
        if (!_documents.TryGetValue(sprite, out var document))
            _documents[sprite] = document = SKSvg.CreateFromSvg(sprite.svg);

        using var bitmap = Draw(document, width, height);
        var picture = new Picture(width, height);
        bitmap.GetPixelSpan().CopyTo(picture.Bytes);
        return picture;
    }

    public void Dispose()
    {
        foreach (var document in _documents.Values)
            document.Dispose();
    }

    private static SKBitmap Draw(SKSvg document, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (document.Picture is { } drawing)
        {
            canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
        return bitmap;
    }
}

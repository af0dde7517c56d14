using Morvane.Engine;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>
/// The one texture that holds every glyph, sprite and shape in use, each drawn on first use. When it is
/// full it starts afresh, which also drops what was made for another window size.
/// </summary>
internal sealed class CanvasAtlas : IDisposable
{
    private const int Side = 4096;
    private const int LargestSprite = 1280;
    private const int ShelfHeightStep = 16;

    /// <summary>Sprites are drawn at this many sizes per doubling, so one that grows reuses its pictures.</summary>
    private const float SizesPerOctave = 3f;

    private readonly FontLibrary _fonts;
    private readonly SpritePictures _spritePictures = new();
    private readonly Dictionary<FontGlyph, (Rect Region, Rect Bounds)> _glyphs = [];
    private readonly Dictionary<(Sprite, int, int), Rect> _sprites = [];
    private readonly Dictionary<Shape, Rect> _shapes = [];
    private readonly Dictionary<int, (int X, int Y)> _openShelves = [];
    private int _usedHeight;

    public unsafe CanvasAtlas(FontLibrary fonts)
    {
        _fonts = fonts;
        Texture = Rlgl.LoadTexture(null, Side, Side, PixelFormat.UncompressedR8G8B8A8, 1);
        Raylib.SetTextureFilter(new Texture2D { Id = Texture, Mipmaps = 1 }, TextureFilter.Bilinear);
    }

    /// <summary>Raised before the pictures are overwritten: the last moment to draw what refers to them.</summary>
    public event Action? Clearing;

    public uint Texture { get; }

    /// <summary>The glyph's texture region, and its place in shares of the font size.</summary>
    public (Rect Region, Rect Bounds) Glyph(PlacedGlyph placed, FontFace face)
    {
        var glyph = _fonts.Find(placed.Character, face);
        if (_glyphs.TryGetValue(glyph, out var entry))
            return entry;
        var (picture, bounds) = GlyphField.Render(glyph);
        return _glyphs[glyph] = (Add(picture), bounds);
    }

    /// <summary>The texture region of a sprite that has at least the given size in pixels.</summary>
    public Rect Sprite(Sprite sprite, Vector2 pixels)
    {
        var (width, height) = (RoundUp(pixels.X), RoundUp(pixels.Y));
        return _sprites.TryGetValue((sprite, width, height), out var region)
            ? region
            : _sprites[(sprite, width, height)] = Add(_spritePictures.Render(sprite, width, height));
    }

    /// <summary>The texture region of a shape that is measured in pixels.</summary>
    public Rect Shape(in Shape shape) =>
        _shapes.TryGetValue(shape, out var region)
            ? region
            : _shapes[shape] = Add(ShapePicture.Render(shape));

    public void Dispose()
    {
        Rlgl.UnloadTexture(Texture);
        _spritePictures.Dispose();
    }

    private static int RoundUp(float pixels)
    {
        var octaves = MathF.Ceiling(MathF.Log2(MathF.Max(pixels, 8f)) * SizesPerOctave) / SizesPerOctave;
        return (int)MathF.Min(MathF.Ceiling(MathF.Pow(2f, octaves)), LargestSprite);
    }

    /// <summary>Returns the region with y up, as rectangles on a canvas have it: its height is negative.</summary>
    private unsafe Rect Add(Picture picture)
    {
        var padded = picture.WithGutter();
        var (x, y) = Reserve(padded.Width, padded.Height);
        fixed (byte* bytes = padded.Bytes)
            Rlgl.UpdateTexture(
                Texture,
                x,
                y,
                padded.Width,
                padded.Height,
                PixelFormat.UncompressedR8G8B8A8,
                bytes
            );
        return new Rect(
            new Vector2(x + 1, y + 1 + picture.Height) / Side,
            new Vector2(picture.Width, -picture.Height) / Side
        );
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        if (!_openShelves.TryGetValue(shelfHeight, out var place) || place.X + width > Side)
        {
            if (_usedHeight + shelfHeight > Side)
                Clear();
            place = (0, _usedHeight);
            _usedHeight += shelfHeight;
        }

        _openShelves[shelfHeight] = (place.X + width, place.Y);
        return place;
    }

    private void Clear()
    {
        Clearing?.Invoke();
        _glyphs.Clear();
        _sprites.Clear();
        _shapes.Clear();
        _openShelves.Clear();
        _usedHeight = 0;
    }
}

using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>How the shader reads the atlas.</summary>
internal enum CanvasInk
{
    Sprite,
    Shape,
    Glyph,
}

/// <summary>A corner of a triangle, laid out as the canvas shader expects it. Colours are premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct CanvasVertex
{
    public Vector2 Position;
    public Vector2 TexturePoint;
    public Vector4 Color;
    public Vector4 OutlineColor;

    /// <summary>The <see cref="CanvasInk"/>, the greyness, and a glyph's edge value and sharpness.</summary>
    public Vector4 Settings;

    public readonly CanvasVertex Towards(in CanvasVertex other, float share) =>
        this with
        {
            Position = Vector2.Lerp(Position, other.Position, share),
            TexturePoint = Vector2.Lerp(TexturePoint, other.TexturePoint, share),
            Color = Vector4.Lerp(Color, other.Color, share),
        };
}

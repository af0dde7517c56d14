namespace Morvane.Engine;

/// <summary>A colour as it is written in content: sRGB channels and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => From(a.ToVector4() * b.ToVector4());

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Blends with the fraction clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float fraction) =>
        From(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Scalar.Clamp01(fraction)));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);
}

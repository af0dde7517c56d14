namespace Morvane.Engine;

/// <summary>Four values from 0 to 1, packed into a byte each for the graphics card.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public Rgba(Vector4 value)
        : this(Pack(value.X), Pack(value.Y), Pack(value.Z), Pack(value.W)) { }

    public Rgba(Color color)
        : this(color.ToVector4()) { }

    public Vector4 ToVector4() => new Vector4(R, G, B, A) / byte.MaxValue;

    private static byte Pack(float value) => (byte)(Math.Clamp(value, 0f, 1f) * byte.MaxValue + 0.5f);
}

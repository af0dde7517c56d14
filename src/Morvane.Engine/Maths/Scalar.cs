namespace Morvane.Engine;

/// <summary>Single-number maths. Angles are in degrees.</summary>
public static class Scalar
{
    public const float DegreesToRadians = 0.017453292f;
    public const float RadiansToDegrees = 57.29578f;

    /// <summary>The sum, held at the ends of a whole number instead of wrapping round.</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Blends with the fraction clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    /// <summary>Where a value lies between two others, clamped to 0..1; 0 when the two are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxChange) =>
        MathF.Abs(to - from) <= maxChange ? to : from + Sign(to - from) * maxChange;

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Wraps a value into 0..length, also a negative one.</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float LerpAngle(float from, float to, float fraction) =>
        from + DeltaAngle(from, to) * Clamp01(fraction);

    public static float MoveTowardsAngle(float from, float to, float maxChange) =>
        MoveTowards(from, from + DeltaAngle(from, to), maxChange);

    /// <summary>Rounds to the nearest whole number, ties to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Whether two values differ by no more than rounding explains.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

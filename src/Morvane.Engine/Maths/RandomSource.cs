namespace Morvane.Engine;

/// <summary>Chance that repeats for the same seed.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random _generator = new(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (float)_generator.NextDouble();

    /// <summary>Both ends included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value();

    /// <summary>The upper end is left out; an empty range gives its lower end.</summary>
    public int Range(int from, int toExclusive) =>
        toExclusive > from ? _generator.Next(from, toExclusive) : from;

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    public Vector3 OnUnitSphere()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        var radius = MathF.Sqrt(1f - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());
}

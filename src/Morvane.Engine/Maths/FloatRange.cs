namespace Morvane.Engine;

/// <summary>A number, or a range to draw one from; written <c>2</c> or <c>[1, 3]</c>.</summary>
[ShortForm(nameof(min), nameof(max))]
public struct FloatRange(float min, float? max = null)
{
    public float min = min;

    /// <summary>None makes the range the single number <see cref="min"/>.</summary>
    public float? max = max;

    public readonly float Max => max ?? min;

    public readonly float Draw(RandomSource random) => max is { } upper ? random.Range(min, upper) : min;
}

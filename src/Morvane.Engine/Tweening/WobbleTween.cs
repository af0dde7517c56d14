namespace Morvane.Engine;

/// <summary>Swings a vector through a few offsets and back to where it began: a punch or a shake.</summary>
internal sealed class WobbleTween(
    Tweener tweener,
    Func<Vector3> read,
    Action<Vector3> write,
    Vector3[] offsets,
    float duration
) : Tween(tweener, duration)
{
    private Vector3? _rest;

    /// <summary>Swings out along <paramref name="punch"/> and back past the rest value, ever less far.</summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity) =>
        Swings(
            duration,
            vibrato,
            (index, left) => punch * left * (int.IsEvenInteger(index) ? 1f : -elasticity)
        );

    /// <summary>Swings from side to side in the x–y plane, each turn up to <paramref name="randomness"/> degrees off.</summary>
    public static Vector3[] Shake(
        Vector3 strength,
        float duration,
        int vibrato,
        float randomness,
        RandomSource random
    )
    {
        var degrees = random.Range(0f, 360f);
        return Swings(
            duration,
            vibrato,
            (_, left) =>
            {
                degrees += 180f + random.Range(-randomness, randomness);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                return new Vector3(cos, sin, random.Range(-1f, 1f)) * strength * left;
            }
        );
    }

    private protected override void Show(float position, bool withCallbacks)
    {
        var swing = (Duration > 0f ? position / Duration : 1f) * (offsets.Length - 1);
        var index = Math.Min((int)swing, offsets.Length - 2);
        _rest ??= read();
        write(_rest.Value + Vector3.Lerp(offsets[index], offsets[index + 1], Ease.Evaluate(swing - index)));
    }

    private protected override void ShowStart()
    {
        if (_rest is { } rest)
            write(rest);
    }

    private static Vector3[] Swings(float duration, int swingsPerSecond, Func<int, float, Vector3> offsetOf)
    {
        var count = Math.Max((int)(swingsPerSecond * duration), 2);
        var offsets = new Vector3[count + 1];
        for (var index = 0; index < count - 1; index++)
            offsets[index + 1] = offsetOf(index, 1f - (float)index / count);
        return offsets;
    }
}

namespace Morvane.Engine;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A value over time: cubic between its keys, and level outside them.</summary>
[SharedByCopies]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Straight lines through points given in time order.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new(
            points.Select(
                (point, i) => new CurveKey(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i))
            )
        );

        float SlopeAfter(int i) =>
            i < 0 || i + 1 >= points.Length || points[i].Time == points[i + 1].Time
                ? 0f
                : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;

        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return float.Lerp(from.Value, to.Value, t * t * (3f - 2f * t))
            + span * t * rest * (rest * from.OutTangent - t * to.InTangent);
    }
}

/*
 * Supplies, for each value type listed, the two operations a tween needs to work on it without
 * knowing the type.
 */
namespace Morvane.Engine;

/// <summary>How values of one type are blended, without clamping, and offset.</summary>
internal sealed record TweenArithmetic<T>(Func<T, T, float, T> Blend, Func<T, T, T> Add);

internal static class TweenArithmetic
{
    public static readonly TweenArithmetic<float> OfFloat = new(float.Lerp, (a, b) => a + b);
    public static readonly TweenArithmetic<Vector2> OfVector2 = new(Vector2.Lerp, Vector2.Add);
    public static readonly TweenArithmetic<Vector3> OfVector3 = new(Vector3.Lerp, Vector3.Add);
    /// <summary>
    /// Multiplication depends on order, so swapping the arguments of Add gives another rotation.
    /// </summary>
    public static readonly TweenArithmetic<Quaternion> OfRotation = new(
        Quaternion.Slerp,
        Quaternion.Multiply
    );
    /// <summary>
    /// Sums all four channels, alpha included.
    /// </summary>
    public static readonly TweenArithmetic<Color> OfColor = new(
        Color.Lerp,
        (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)
    );
}

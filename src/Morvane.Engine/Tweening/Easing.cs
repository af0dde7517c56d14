/*
 * Maps the linear progress of a tween to the paced progress its values are blended by;
 * Tween.EasedProgress calls Evaluate when no curve is set. An ease-out is the ease-in turned
 * about, 1 - f(1 - t), and InOut joins a half-size copy of each. Back and Elastic leave the range
 * 0 to 1 on the way, so the blending must not clamp.
 */
namespace Morvane.Engine;

/// <summary>The curves behind <see cref="Ease"/>. Each family is written once, as its ease-in.</summary>
public static class Easing
{
    /// <summary>
    /// Makes Back dip to about -0.1, near t = 0.42, before it rises.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>Paces <paramref name="t"/>; exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Evaluate(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0f => 0f,
            _ when t >= 1f => 1f,
            Ease.InSine => Sine(t),
            Ease.OutSine => 1f - Sine(1f - t),
            Ease.InOutSine => InOut(Sine, t),
            Ease.InQuad => Quad(t),
            Ease.OutQuad => 1f - Quad(1f - t),
            Ease.InOutQuad => InOut(Quad, t),
            Ease.InCubic => Cubic(t),
            Ease.OutCubic => 1f - Cubic(1f - t),
            Ease.InOutCubic => InOut(Cubic, t),
            Ease.InQuart => Quart(t),
            Ease.OutQuart => 1f - Quart(1f - t),
            Ease.InOutQuart => InOut(Quart, t),
            Ease.InQuint => Quint(t),
            Ease.OutQuint => 1f - Quint(1f - t),
            Ease.InOutQuint => InOut(Quint, t),
            Ease.InExpo => Expo(t),
            Ease.OutExpo => 1f - Expo(1f - t),
            Ease.InOutExpo => InOut(Expo, t),
            Ease.InBack => Back(t),
            Ease.OutBack => 1f - Back(1f - t),
            Ease.InOutBack => InOut(Back, t),
            Ease.InElastic => Elastic(t),
            Ease.OutElastic => 1f - Elastic(1f - t),
            Ease.InOutElastic => InOut(Elastic, t),
            Ease.InBounce => Bounce(t),
            Ease.OutBounce => 1f - Bounce(1f - t),
            Ease.InOutBounce => InOut(Bounce, t),
            _ => t,
        };

    /// <summary>
    /// With Quad, 0.25 gives 0.25 / 2 = 0.125 and 0.75 gives 1 - 0.125 = 0.875. The halves meet at
    /// 0.5 because each ease-in reaches 1 at t = 1.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float t) =>
        t < 0.5f ? easeIn(2f * t) / 2f : 1f - easeIn(2f - 2f * t) / 2f;

    private static float Sine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    private static float Quint(float t) => t * t * t * t * t;

    /// <summary>
    /// Yields 2^-10, about 0.001, at t = 0; the first case of Evaluate makes the start exactly 0.
    /// </summary>
    private static float Expo(float t) => MathF.Pow(2f, 10f * (t - 1f));

    private static float Back(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    /// <summary>
    /// The swing grows with Expo and peaks at t = 1; at 0.85, half a period earlier, the result is
    /// about -0.35.
    /// </summary>
    private static float Elastic(float t) => Expo(t) * MathF.Cos((1f - t) * MathF.Tau / ElasticPeriod);

    // Four parabolic arcs, each half as wide and a quarter as high as the next; the last is cut at its top.
    private static float Bounce(float t)
    {
        // The arcs span 0.25, 0.5, 1 and half of 2, together 2.75, so t = 1 lands on the last top.
        var x = t * 2.75f;
        var (centre, halfWidth) = x switch
        {
            < 0.25f => (0.125f, 0.125f),
            < 0.75f => (0.5f, 0.25f),
            < 1.75f => (1.25f, 0.5f),
            _ => (2.75f, 1f),
        };
        return Quad(halfWidth) - Quad(x - centre);
    }
}

/*
 * Eases a value towards its target like a damped spring, one time step per call. The scalar
 * overload runs the vector one along the x axis, so both move alike. Pass the same velocity
 * variable each time, as it carries the motion onward.
 */
namespace Morvane.Engine;

/// <summary>Critically damped easing towards a target. The caller keeps the velocity between calls.</summary>
public static class Smoothing
{
    public static float Damp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        var along = Vectors.Right;
        var speed = along * velocity;
        var result = Damp(along * current, along * target, ref speed, smoothTime, deltaTime, maxSpeed);
        velocity = speed.X;
        return result.X;
    }

    public static Vector3 Damp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        // Keeps the division below finite when the time is zero.
        smoothTime = MathF.Max(smoothTime, 0.0001f);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates exp(-x) and stays in 0..1 for any non-negative step.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        var gap = (current - target).ClampLength(maxSpeed * smoothTime);
        var drift = (velocity + omega * gap) * deltaTime;
        velocity = (velocity - omega * drift) * decay;
        var result = current - gap + (gap + drift) * decay;

        // A positive product means overshoot: going from 0 to 10, a result of 10.2 gives 2, so it
        // stops at 10.
        if (Vector3.Dot(target - current, result - target) <= 0f)
            return result;

        velocity = Vector3.Zero;
        return target;
    }
}

namespace Morvane;

/// <summary>The geometry of chasing and aiming.</summary>
public static class MovementMath
{
    /// <summary>
    /// The point on the ground plane at which something that leaves the attacker now, at the given speed,
    /// meets the defender. For a defender that is at least as fast, it is the defender's present position.
    /// </summary>
    public static Vector2 CalculatePositionAhead2D(
        Vector2 defenderPosition,
        Vector2 defenderVelocity,
        Vector2 attackerPosition,
        float targetReachSpeed
    )
    {
        // The time of the meeting solves a·t² + b·t + c = 0.
        var a = defenderVelocity.LengthSquared() - targetReachSpeed * targetReachSpeed;
        if (a >= 0f)
            return defenderPosition;

        var gap = defenderPosition - attackerPosition;
        var b = 2f * Vector2.Dot(defenderVelocity, gap);
        var c = gap.LengthSquared();
        var root = MathF.Sqrt(b * b - 4f * a * c);
        var first = (root - b) / (2f * a);
        var time = first < 0f ? (-b - root) / (2f * a) : first;

        // A charge arrives at once: its speed overflows the square and leaves no time to lead by.
        return float.IsFinite(time) ? defenderPosition + defenderVelocity * time : defenderPosition;
    }
}

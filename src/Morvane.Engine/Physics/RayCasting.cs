/*
 * Solves the ray against a volume in the volume's own axes, then turns only the normal back into
 * world space. TryHit sends any volume with a radius, spheres included, to the capsule test and
 * the rest to the box test; the capsule test is built from three calls to EnterBall. A miss is
 * passed up as positive infinity, so the distance and normal mean something only when TryHit
 * returns true.
 */
namespace Morvane.Engine;

/// <summary>Exact ray tests. Ground normals steer the cars, so an iterative estimate will not do.</summary>
internal static class RayCasting
{
    /// <summary>Where a ray of unit direction enters the volume. One that starts inside does not hit.</summary>
    public static bool TryHit(
        in Volume volume,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        var start = volume.ToLocal(origin - volume.Centre);
        var along = volume.ToLocal(direction);
        distance =
            volume.Radius > 0f
                ? EnterCapsule(start, along, volume.HalfSize.Y, volume.Radius, out normal)
                : EnterBox(start, along, volume.HalfSize, out normal);
        // Infinity alone does not rule out a start inside: a box then yields 0, and a capsule can
        // yield the entry into its far ball.
        if (float.IsInfinity(distance) || volume.Contains(origin))
            return false;

        normal = Vector3.Transform(normal, volume.Rotation);
        return true;
    }

    private static float EnterBox(Vector3 start, Vector3 along, Vector3 halfSize, out Vector3 normal)
    {
        normal = default;
        float enter = 0f;
        float leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (along[axis] == 0f)
            {
                if (MathF.Abs(start[axis]) > halfSize[axis])
                    return float.PositiveInfinity;
                continue;
            }

            // With half size 1, start -3 and direction 1, the near face is -1, near is 2, leave is
            // 4 and the normal is -1, against the ray.
            float nearFace = -MathF.CopySign(halfSize[axis], along[axis]);
            float near = (nearFace - start[axis]) / along[axis];
            leave = MathF.Min(leave, (-nearFace - start[axis]) / along[axis]);
            if (near >= enter)
            {
                enter = near;
                normal = default;
                normal[axis] = MathF.Sign(nearFace);
            }
        }
        return enter <= leave ? enter : float.PositiveInfinity;
    }

    private static float EnterCapsule(
        Vector3 start,
        Vector3 along,
        float halfLength,
        float radius,
        out Vector3 normal
    )
    {
        var tip = Vector3.UnitY * halfLength;
        float distance = MathF.Min(
            EnterBall(start - tip, along, radius),
            EnterBall(start + tip, along, radius)
        );
        // Without y this is a circle test against an endless cylinder. The shortened direction is
        // not normalised again, so the result still measures distance along the full ray.
        float side = EnterBall(start with { Y = 0f }, along with { Y = 0f }, radius);
        if (side < distance && MathF.Abs(start.Y + along.Y * side) <= halfLength)
            distance = side;

        var point = start + along * distance;
        normal = (point - Vector3.Clamp(point, -tip, tip)) / radius;
        return distance;
    }

    private static float EnterBall(Vector3 start, Vector3 along, float radius)
    {
        float pace = along.LengthSquared();
        float approach = -Vector3.Dot(start, along);
        float discriminant = approach * approach - pace * (start.LengthSquared() - radius * radius);
        if (pace == 0f || discriminant < 0f)
            return float.PositiveInfinity;

        float distance = (approach - MathF.Sqrt(discriminant)) / pace;
        // A negative root means that the ray starts inside the ball or past it.
        return distance >= 0f ? distance : float.PositiveInfinity;
    }
}

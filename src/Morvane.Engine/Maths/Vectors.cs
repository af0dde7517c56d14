namespace Morvane.Engine;

/// <summary>Vector maths in a left-handed space: x right, y up, z forward. Angles are in degrees.</summary>
public static class Vectors
{
    private const float Negligible = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;

    public static Vector3 Up => Vector3.UnitY;

    public static Vector3 Down => -Vector3.UnitY;

    public static Vector3 Forward => Vector3.UnitZ;

    extension(Vector3 vector)
    {
        /// <summary>The same direction with length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized =>
            vector.Length() is > Negligible and var length ? vector / length : default;

        /// <summary>The heading on the ground: 0 along +z, 90 along +x, in -180..180.</summary>
        public float Yaw => MathF.Atan2(vector.X, vector.Z) * Scalar.RadiansToDegrees;

        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < Negligible * Negligible;

        public Vector3 ClampLength(float maximum) =>
            vector.LengthSquared() > maximum * maximum ? vector.Normalized * maximum : vector;
    }

    extension(Vector2 vector)
    {
        /// <summary>The same direction with length 1, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized =>
            vector.Length() is > Negligible and var length ? vector / length : default;

        public Vector2 ClampLength(float maximum) =>
            vector.LengthSquared() > maximum * maximum ? vector.Normalized * maximum : vector;
    }

    /// <summary>Blends with the fraction clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float fraction) =>
        from + (to - from) * Scalar.Clamp01(fraction);

    /// <summary>Blends with the fraction clamped to 0..1.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float fraction) =>
        from + (to - from) * Scalar.Clamp01(fraction);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxDistance || distance == 0f ? to : from + (to - from) / distance * maxDistance;
    }

    /// <summary>The unsigned angle between two directions; 0 when either has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        return lengths < 1e-15f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * Scalar.RadiansToDegrees;
    }

    /// <summary>Positive when the turn is clockwise, seen from the tip of the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    public static Vector3 Project(Vector3 vector, Vector3 onto) =>
        onto.Normalized * Vector3.Dot(vector, onto.Normalized);

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);
}

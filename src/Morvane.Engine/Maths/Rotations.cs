namespace Morvane.Engine;

/// <summary>
/// Rotations in degrees. Euler angles are applied about z, then x, then y, and a positive yaw turns +z
/// towards +x. In a product <c>a * b</c>, b is applied first.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var axes = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(axes.M31 * axes.M31 + axes.M33 * axes.M33);
                var pitch = MathF.Atan2(-axes.M32, level);

                // Looking straight up or down, yaw and roll are one turn, which is given as yaw.
                var (yaw, roll) =
                    level > 1e-4f
                        ? (MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22))
                        : (MathF.Atan2(-axes.M13, axes.M11), 0f);
                return new Vector3(ToFullCircle(pitch), ToFullCircle(yaw), ToFullCircle(roll));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(
            yaw * Scalar.DegreesToRadians,
            pitch * Scalar.DegreesToRadians,
            roll * Scalar.DegreesToRadians
        );

    public static Quaternion AroundAxis(float angle, Vector3 axis) =>
        axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, angle * Scalar.DegreesToRadians);

    public static Quaternion Look(Vector3 forward) => Look(forward, Vectors.Up);

    /// <summary>Turns +z to a direction, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        var x = Vector3.Cross(up, z).Normalized;
        if (x == Vector3.Zero)
            return Between(Vectors.Forward, z);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f)
        );
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        if (axis.Normalized == Vector3.Zero)
            axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vectors.Right : Vectors.Forward);

        return AroundAxis(Vectors.Angle(from, to), axis);
    }

    public static float Angle(Quaternion from, Quaternion to) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f)) * Scalar.RadiansToDegrees;

    /// <summary>Blends along the shortest arc, with the fraction clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(fraction)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxAngle) =>
        Angle(from, to) is > 0f and var angle ? Slerp(from, to, maxAngle / angle) : to;

    private static float ToFullCircle(float radians)
    {
        // Rounding noise just below 0 would otherwise read back as 360.
        var degrees = radians * Scalar.RadiansToDegrees;
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}

using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Morvane.Engine;

/// <summary>
/// A box grown by a radius on every side. That covers all three collider shapes: a box has no radius,
/// a sphere no box, and a capsule's box is a line along its own y axis.
/// </summary>
internal readonly record struct Volume(Vector3 Centre, Quaternion Rotation, Vector3 HalfSize, float Radius)
    : ISupportMappable
{
    /// <summary>Objects are often scaled up from nothing, and the solver cannot work with a point.</summary>
    private const float SmallestExtent = 0.005f;

    private const int RoundOutlinePoints = 8;

    public Vector3 Min => Centre - Reach;

    public Vector3 Max => Centre + Reach;

    /// <summary>Half the size of the axis-aligned box around it.</summary>
    public Vector3 Reach
    {
        get
        {
            var axes = Matrix4x4.CreateFromQuaternion(Rotation);
            var reach =
                Vector4.Abs(axes.X) * HalfSize.X
                + Vector4.Abs(axes.Y) * HalfSize.Y
                + Vector4.Abs(axes.Z) * HalfSize.Z;
            return reach.AsVector3() + new Vector3(Radius);
        }
    }

    /// <summary>Half its thickness where it is thinnest.</summary>
    public float InnerRadius => Radius + MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z));

    public static Volume Sphere(Vector3 centre, float radius) =>
        Capsule(centre, Quaternion.Identity, radius, 0f);

    public static Volume Capsule(Vector3 centre, Quaternion rotation, float radius, float height) =>
        new(
            centre,
            rotation,
            Vector3.UnitY * MathF.Max(0f, height / 2f - radius),
            MathF.Max(radius, SmallestExtent)
        );

    public static Volume Box(Vector3 centre, Quaternion rotation, Vector3 size) =>
        new(centre, rotation, Vector3.Max(size / 2f, new Vector3(SmallestExtent)), 0f);

    public Volume Transformed(Quaternion rotation, Vector3 translation) =>
        this with
        {
            Centre = Vector3.Transform(Centre, rotation) + translation,
            Rotation = rotation * Rotation,
        };

    public Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>Its outermost point in a direction.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        var point = Centre + Vector3.Transform(Vector3.CopySign(HalfSize, ToLocal(direction)), Rotation);
        float length = direction.Length();
        return length > 0f ? point + direction * (Radius / length) : point;
    }

    public bool Contains(Vector3 point) => OffsetFromCore(point).LengthSquared() <= Radius * Radius;

    public bool Overlaps(in Volume other)
    {
        if (other.HalfSize == Vector3.Zero)
            return OffsetFromCore(other.Centre).Length() <= Radius + other.Radius;
        if (HalfSize == Vector3.Zero)
            return other.Overlaps(this);
        return NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    /// <summary>Whether <paramref name="other"/>, moved along a straight line, touches this on the way.</summary>
    public bool IsSweptBy(in Volume other, Vector3 travel) =>
        NarrowPhase.Sweep(
            this,
            other,
            JQuaternion.Identity,
            JVector.Zero,
            travel,
            out _,
            out _,
            out _,
            out float share
        )
        && share <= 1f;

    /// <summary>Points on the ground plane whose convex hull is what it covers, seen from above.</summary>
    public Vector2[] GroundOutline()
    {
        List<Vector2> points = [];
        for (int corner = 0; corner < 8; corner++)
        {
            var signs = new Vector3((corner & 1) - 0.5f, (corner & 2) - 0.5f, (corner & 4) - 0.5f);
            var point = Centre + Vector3.Transform(Vector3.CopySign(HalfSize, signs), Rotation);
            for (int i = 0; i < RoundOutlinePoints; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / RoundOutlinePoints);
                points.Add(new Vector2(point.X + cos * Radius, point.Z + sin * Radius));
            }
        }
        return [.. points.Distinct()];
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = Centre;

    /// <summary>From the nearest point of the inner box to <paramref name="point"/>, in its own axes.</summary>
    private Vector3 OffsetFromCore(Vector3 point)
    {
        var local = ToLocal(point - Centre);
        return local - Vector3.Clamp(local, -HalfSize, HalfSize);
    }
}

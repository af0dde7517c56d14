namespace Morvane.Engine;

/// <summary>
/// The contact of spheres and upright capsules in closed form. A crowd has thousands of these per step,
/// and the general test is slower and can fail to part two capsules that stand in the same place.
/// </summary>
/// <param name="Normal">Points from the first collider towards the second.</param>
internal readonly record struct RoundContact(Vector3 PointA, Vector3 PointB, Vector3 Normal)
{
    private const float UprightTolerance = 0.001f;

    public static bool AppliesTo(ColliderProxy proxy) =>
        proxy.Volume.Radius > 0f
        && proxy.Max.Y - proxy.Volume.Centre.Y
            >= proxy.Volume.HalfSize.Y + proxy.Volume.Radius - UprightTolerance;

    public static RoundContact? Between(in Volume a, in Volume b)
    {
        var onA = NearestOnAxis(a, b.Centre.Y);
        var onB = NearestOnAxis(b, onA.Y);
        float distance = Vector3.Distance(onA, onB);
        if (distance >= a.Radius + b.Radius)
            return null;

        var normal = distance > UprightTolerance ? (onB - onA) / distance : Vectors.Right;
        return new RoundContact(onA + normal * a.Radius, onB - normal * b.Radius, normal);
    }

    private static Vector3 NearestOnAxis(in Volume volume, float height) =>
        volume.Centre
        + Vectors.Up * Math.Clamp(height - volume.Centre.Y, -volume.HalfSize.Y, volume.HalfSize.Y);
}

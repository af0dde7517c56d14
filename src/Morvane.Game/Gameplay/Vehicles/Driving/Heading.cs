namespace Morvane;

public static class Heading
{
    /// <summary>The turn from an object's nose to a direction, seen from above: degrees, positive to the right.</summary>
    public static float YawTowards(this Transform transform, Vector3 direction)
    {
        var nose = transform.Forward with { Y = 0f };
        return Vectors.SignedAngle(nose.Normalized, direction with { Y = 0f }, Vectors.Up);
    }
}

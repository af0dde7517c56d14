namespace Morvane;

/// <summary>How the gameplay camera frames the car, and how a drag turns the menu's camera.</summary>
public sealed class CameraConfig : DataAsset
{
    /// <summary>The share of the way to its place that the follow point covers in each frame.</summary>
    public float prevTargetPosLerp;

    /// <summary>How far ahead of the car the follow point settles.</summary>
    public float pointDistance;

    /// <summary>The camera's distance from a car at rest.</summary>
    public float minDistance;

    /// <summary>The camera's distance from a car at the highest top speed.</summary>
    public float maxDistance;

    /// <summary>Not read.</summary>
    public float velocityOffset;

    /// <summary>Degrees that the menu's camera turns per inch of drag.</summary>
    public float rotateSpeed = 10f;

    /// <summary>How fast that turn dies away after release; at 0 it stops at once.</summary>
    public float damping = 1f;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(minDistance);
        report.Require(maxDistance >= minDistance, "maxDistance must not be below minDistance");
        report.RequireNotNegative(damping);
    }
}

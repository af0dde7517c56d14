namespace Morvane.Engine;

/// <summary>Keeps the target in the middle of the picture by moving the camera, never by turning it.</summary>
public sealed class FramingBody : CameraBody
{
    /// <summary>Like the damping, for changes of the distance, so that a sudden one is no jolt.</summary>
    public float distanceDamping = 0.5f;

    private float _distance;

    /// <summary>How far from the target the camera settles.</summary>
    [Authored]
    public float CameraDistance { get; set; } = 10f;

    private protected override Vector3 Offset(Quaternion orientation, float deltaTime)
    {
        _distance = float.Lerp(_distance, CameraDistance, CatchUp(distanceDamping, deltaTime));
        return orientation.Rotate(Vectors.Forward) * -_distance;
    }
}

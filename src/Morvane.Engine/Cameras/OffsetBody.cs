namespace Morvane.Engine;

/// <summary>Keeps the camera at an offset from its target.</summary>
public sealed class OffsetBody : CameraBody
{
    /// <summary>From the target to the camera, along the world axes.</summary>
    [Authored]
    public Vector3 FollowOffset { get; set; } = new(0f, 10f, -10f);

    private protected override Vector3 Offset(Quaternion orientation, float deltaTime) => FollowOffset;
}

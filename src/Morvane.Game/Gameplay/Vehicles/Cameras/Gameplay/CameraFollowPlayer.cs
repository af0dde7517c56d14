namespace Morvane;

/// <summary>Makes its virtual camera follow the player's car.</summary>
public sealed class CameraFollowPlayer : PlayerCameraTargeter
{
    protected override void Target(VirtualCamera camera, Transform point) => camera.Follow = point;
}

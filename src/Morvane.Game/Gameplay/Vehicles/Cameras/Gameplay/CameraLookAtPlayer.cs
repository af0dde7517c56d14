namespace Morvane;

/// <summary>Makes its virtual camera look at the player's car.</summary>
public sealed class CameraLookAtPlayer : PlayerCameraTargeter
{
    protected override void Target(VirtualCamera camera, Transform point) => camera.LookAt = point;
}

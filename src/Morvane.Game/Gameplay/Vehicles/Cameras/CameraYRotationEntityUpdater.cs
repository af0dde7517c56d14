namespace Morvane;

/// <summary>Publishes its object's yaw, once, as the direction that is "up" on the joystick.</summary>
public sealed class CameraYRotationEntityUpdater : SceneBehaviour
{
    [Inject]
    public void Inject(Contexts contexts) => contexts.meta.ReplaceCameraYRotation(Transform.EulerAngles.Y);
}

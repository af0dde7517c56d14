namespace Morvane;

/// <summary>Gives the main camera, and publishes what the virtual cameras should follow and look at.</summary>
public sealed class CameraService(Contexts contexts)
{
    public Camera? MainCamera => contexts.meta.mainCameraEntity?.mainCamera.value;

    public void SetFollowTarget(Transform transform) => contexts.game.ReplaceCameraFollowTarget(transform);

    public void SetLookAtTarget(Transform transform) => contexts.game.ReplaceCameraLookAtTarget(transform);
}

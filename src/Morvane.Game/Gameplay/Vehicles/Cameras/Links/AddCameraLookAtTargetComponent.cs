namespace Morvane;

/// <summary>Publishes its object as the shared look-at target.</summary>
public sealed class AddCameraLookAtTargetComponent : CameraLink
{
    [Inject]
    private CameraService _cameraService = null!;

    public override void OnEntityCreated(Contexts contexts, GameEntity entity) =>
        _cameraService.SetLookAtTarget(Transform);
}

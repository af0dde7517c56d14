namespace Morvane;

/// <summary>Publishes its object as the shared follow target.</summary>
public sealed class AddCameraFollowTargetComponent : CameraLink
{
    [Inject]
    private CameraService _cameraService = null!;

    public override void OnEntityCreated(Contexts contexts, GameEntity entity) =>
        _cameraService.SetFollowTarget(Transform);
}

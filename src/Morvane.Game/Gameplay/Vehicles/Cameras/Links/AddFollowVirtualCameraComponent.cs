namespace Morvane;

/// <summary>Enters the virtual camera on its object among those that take the shared targets.</summary>
public sealed class AddFollowVirtualCameraComponent : CameraLink
{
    public override void OnEntityCreated(Contexts contexts, GameEntity entity) =>
        entity.AddFollowVirtualCamera(Owner.Require<VirtualCamera>());
}

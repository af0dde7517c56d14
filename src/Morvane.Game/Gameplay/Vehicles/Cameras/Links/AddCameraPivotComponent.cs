namespace Morvane;

/// <summary>Makes its object the one that a drag in the menu turns.</summary>
public sealed class AddCameraPivotComponent : CameraLink
{
    public override void OnEntityCreated(Contexts contexts, GameEntity entity) => entity.isCameraPivot = true;
}

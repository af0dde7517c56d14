namespace Morvane;

/// <summary>Keeps its object, such as a health bar, over the place where an entity is shown.</summary>
public sealed class FollowEntityPosition : SceneBehaviour
{
    /// <summary>From the entity to this object, along the world axes.</summary>
    public Vector3 offset;

    private GameEntity? _entity;

    public void Set(GameEntity? entity) => _entity = entity;

    protected override void OnFrame()
    {
        if (_entity is not { hasView: true } entity)
            return;

        var stepLead = entity.hasInterpolatedPosition
            ? entity.position.value - entity.interpolatedPosition.value
            : Vector3.Zero;
        Transform.Position = entity.view.view.Transform.Position - stepLead + offset;
    }
}

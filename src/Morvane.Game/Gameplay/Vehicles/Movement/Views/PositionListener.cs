namespace Morvane;

/// <summary>Moves its object to the entity's position, for an entity that has no body.</summary>
public sealed class PositionListener : EntityViewPart, IPositionListener
{
    public override void RegisterEventListeners(GameEntity entity) => entity.AddPositionListener(this);

    public void OnPosition(GameEntity entity, Vector3 value) => Transform.Position = value;
}

namespace Morvane;

/// <summary>Teleports the body on its object to the entity's position.</summary>
public sealed class RigidbodyPositionListener : EntityViewPart, IPositionListener
{
    private RigidBody Body => field ??= Owner.Require<RigidBody>();

    public override void RegisterEventListeners(GameEntity entity) => entity.AddPositionListener(this);

    public void OnPosition(GameEntity entity, Vector3 value) => Body.Position = value;
}

namespace Morvane;

/// <summary>Gives the body on its object the level part of the entity's velocity.</summary>
public sealed class VelocityListener : EntityViewPart, IVelocityListener
{
    private RigidBody Body => field ??= Owner.Require<RigidBody>();

    public override void RegisterEventListeners(GameEntity entity) => entity.AddVelocityListener(this);

    public void OnVelocity(GameEntity entity, Vector3 value) => Body.Velocity = value with { Y = 0f };
}

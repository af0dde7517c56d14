namespace Morvane;

/// <summary>Fires the impulse source on its object when the entity dies.</summary>
public sealed class CameraShakeOnKilled : EntityViewPart, IKilledListener
{
    public override void RegisterEventListeners(GameEntity entity) => entity.AddKilledListener(this);

    public void OnKilled(GameEntity entity) => Owner.Require<ImpulseSource>().Fire();
}

namespace Morvane;

/// <summary>Reports each entity that enters the trigger of a weapon's model.</summary>
public abstract class WeaponContactBehaviour : TriggerBehaviour
{
    public sealed override void OnTriggerEntered(Collider other)
    {
        if (FindOn<EntityReference>(other) is not { } touched)
            return;

        var message = Contexts.game.CreateEntity();
        Describe(message, Reference.EntityId, touched.EntityId);
        message.AddCollisionData(default);

        // It lasts this step whether or not a system handles it.
        message.isDestroy = true;
    }

    protected abstract void Describe(GameEntity message, int weaponId, int defenderId);
}

public sealed class CollisionWeaponBehaviour : WeaponContactBehaviour
{
    protected override void Describe(GameEntity message, int weaponId, int defenderId) =>
        message.AddCollisionWeaponTrigger(weaponId, defenderId);
}

public sealed class ExplosiveWeaponBehaviour : WeaponContactBehaviour
{
    protected override void Describe(GameEntity message, int weaponId, int defenderId) =>
        message.AddExplosiveWeaponTrigger(weaponId, defenderId);
}

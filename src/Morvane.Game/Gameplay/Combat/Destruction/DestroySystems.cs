/*
 * Destruction is a flag that these systems react to in order, and only the last one really
 * destroys. The earlier ones still find the entity's components intact, and spread the flag to
 * entities that depend on it.
 */
namespace Morvane;

/// <summary>
/// Removes the entities flagged <c>Destroy</c> at the end of a step. Whatever an earlier system here flags
/// goes in the same pass.
/// </summary>
public sealed class DestroySystems : InjectableFeature
{
    public DestroySystems(Contexts contexts)
    {
        Add(new DestroyArtilleryAttackIndicatorSystem(contexts));
        // Reacts to kills, not to the flag, so an entity removed without being killed stays
        // silent.
        Add(new PlayDestructionSoundSystem(contexts));
        Add(new DestroyViewSystem(contexts));
        Add(new DestroyEquippedWeaponSystem(contexts));
        Add(new DestroySystem(contexts));
    }
}

public sealed class DestroyArtilleryAttackIndicatorSystem(Contexts contexts)
    : FlaggedForDestructionSystem(contexts)
{
    protected override void Handle(GameEntity entity)
    {
        // The indicator may already be destroyed by other means, and then must not be flagged.
        if (
            entity.hasArtilleryAttackIndicator
            && entity.artilleryAttackIndicator.value is { IsEnabled: true } indicator
        )
            indicator.isDestroy = true;
    }
}

/// <summary>
/// Takes the equipped weapon down with its bearer; it must run before DestroySystem for both to go
/// together.
/// </summary>
public sealed class DestroyEquippedWeaponSystem(Contexts contexts) : FlaggedForDestructionSystem(contexts)
{
    protected override void Handle(GameEntity entity)
    {
        if (entity.hasEquippedWeapon && entity.equippedWeapon.value is { IsEnabled: true } weapon)
            weapon.isDestroy = true;
    }
}

public sealed class DestroySystem(Contexts contexts) : FlaggedForDestructionSystem(contexts)
{
    protected override void Handle(GameEntity entity) => entity.Destroy();
}

/*
 * Looks up the weapon entity whose id is in the slot, mounts its model, then registers and links
 * the model's parts.
 */
namespace Morvane;

/// <summary>Shows whichever weapon is in one slot of a car.</summary>
public sealed class WeaponSlotView : WeaponMount, IEventListener, IEquippedWeaponsListener
{
    public WeaponSlot targetSlot = null!;

    [Inject]
    private Contexts _contexts = null!;

    public void RegisterEventListeners(GameEntity entity)
    {
        entity.AddEquippedWeaponsListener(this);
        if (entity.hasEquippedWeapons)
            OnEquippedWeapons(entity, entity.equippedWeapons.value);
    }

    public void UnregisterEventListeners(GameEntity entity)
    {
        entity.RemoveListener(this);
        Hide();
    }

    public void OnEquippedWeapons(GameEntity entity, Dictionary<WeaponSlot, int> value)
    {
        // `Show` comes last because it changes the model: a failed lookup leaves the old one
        // mounted. It returns false for the same weapon, so another slot's change registers
        // nothing twice.
        if (
            !value.TryGetValue(targetSlot, out var id)
            || _contexts.game.GetEntityWithId(id) is not { } weapon
            || !Show(weapon)
        )
            return;

        RegisterModel(weapon);
        LinkModel(weapon);
    }
}

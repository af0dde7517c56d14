/*
 * Turns message entities into weapon changes. An upgrade request waits out its delay, then has
 * `WeaponsService` draw a weapon and order it, which creates the weapon entity and an equip
 * command. `EquipWeaponSystem` carries out such commands, whoever ordered them.
 */
namespace Morvane;

public sealed class WeaponsSystem : InjectableFeature
{
    public WeaponsSystem(Contexts contexts)
    {
        Add(new UpgradeRandomWeaponSystem(contexts));
        Add(new EquipWeaponSystem(contexts));
    }
}

/// <summary>Gives the player a random weapon upgrade once the request's delay has passed.</summary>
public sealed class UpgradeRandomWeaponSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.RandomWeaponUpgradeRequest)
{
    [Inject]
    private WeaponsService _weaponsService = null!;

    [Inject]
    private Scheduler _scheduler = null!;

    protected override void Execute(GameEntity request) =>
        _scheduler.Observe(UpgradeLater(request), "upgrading a weapon");

    private async Task UpgradeLater(GameEntity request)
    {
        await _scheduler.RealDelay(request.delay.value);

        // The request ends with its round, and must not reach into the next.
        if (!request.IsEnabled)
            return;

        // Spends the request even when there is no player or nothing left to upgrade.
        request.isDestroy = true;
        if (
            Game.playerEntity is { } player
            && _weaponsService.GetRandomCarUpgrades(player, 1) is [var weapon]
        )
            _weaponsService.UpgradeToWeapon(weapon);
    }
}

/// <summary>Mounts each commanded weapon in its slot, in place of the one that was there.</summary>
public sealed class EquipWeaponSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.EquipWeaponCommand)
{
    [Inject]
    private WeaponsService _weaponsService = null!;

    protected override void Execute(GameEntity command)
    {
        command.isDestroy = true;
        if (Game.GetEntityWithId(command.equipWeaponCommand.weaponEntityId) is not { hasWeapon: true } weapon)
            return;

        var owner = Game.GetEntityWithId(command.equipWeaponCommand.ownerEntityId);
        if (
            owner is not { hasEquippedWeapons: true }
            || _weaponsService.GetWeaponSlotForWeapon(weapon.weapon.value) is not { } slot
        )
        {
            // The weapon entity was created before the command, so one that cannot be mounted has
            // to be removed here.
            weapon.isDestroy = true;
            return;
        }

        var slots = owner.equippedWeapons.value;
        if (slots.TryGetValue(slot, out var replacedId) && Game.GetEntityWithId(replacedId) is { } replaced)
        {
            replaced.isEquipped = false;
            replaced.isDestroy = true;
        }

        // If the slot held 12 and the command brings 15, then 12 is unequipped and marked for
        // destruction, and the slot now maps to 15.
        slots[slot] = weapon.id.value;
        weapon.isEquipped = true;
        // The dictionary was changed in place, so this call is what notifies listeners. They
        // receive the same instance each time and must remember ids themselves to spot a change.
        owner.ReplaceEquippedWeapons(slots);
    }
}

/*
 * Compares the weapon id in one slot with the last one seen, and plays the emitters on a change.
 * Registration records the current id silently, so a weapon already fitted sets nothing off.
 */
namespace Morvane;

/// <summary>Plays the emitters below it when a slot gets a new weapon in the middle of a round.</summary>
public sealed class WeaponEquipParticlesPlayer : EntityViewPart, IEquippedWeaponsListener
{
    private const int NoWeapon = -1;

    public WeaponSlot targetSlot = null!;

    [Inject]
    private Contexts _contexts = null!;

    private int _weaponId = NoWeapon;

    public override void RegisterEventListeners(GameEntity entity)
    {
        _weaponId = entity.hasEquippedWeapons
            ? entity.equippedWeapons.value.GetValueOrDefault(targetSlot, NoWeapon)
            : NoWeapon;
        entity.AddEquippedWeaponsListener(this);
    }

    public void OnEquippedWeapons(GameEntity entity, Dictionary<WeaponSlot, int> value)
    {
        if (!value.TryGetValue(targetSlot, out var id) || id == _weaponId)
            return;

        // Stored before the stage check, so a weapon fitted outside a round is not mistaken for
        // new later.
        _weaponId = id;
        if (!_contexts.game.IsStageGoingOn())
            return;

        foreach (var emitter in Owner.FindAllInChildren<ParticleEmitter>())
            emitter.Play();
    }
}

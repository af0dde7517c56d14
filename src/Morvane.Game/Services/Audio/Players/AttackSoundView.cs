/*
 * Listens for changes to its entity's last attack time and plays the equipped weapon's attack
 * sound as a one-shot. The player is looked up on first use, then kept. Without an equipped weapon
 * nothing plays.
 */
namespace Morvane;

/// <summary>Plays the sound of its entity's equipped weapon at each attack.</summary>
public sealed class AttackSoundView : EntityViewPart, ILastAttackTimeListener
{
    private SoundPlayer Player => field ??= Owner.Require<SoundPlayerWithCrossfade>();

    public override void RegisterEventListeners(GameEntity entity) => entity.AddLastAttackTimeListener(this);

    public void OnLastAttackTime(GameEntity entity, float value)
    {
        if (entity.hasEquippedWeapon && entity.equippedWeapon.value is { hasWeapon: true } weapon)
            Player.PlayClip(weapon.weapon.value.attackSound, oneShot: true);
    }
}

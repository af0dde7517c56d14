/*
 * Starts an aiming countdown once the weapon's remaining cooldown is no longer than the aiming
 * time, then runs it down step by step. RangedWeaponAttackSystem holds fire until it reaches 0 and
 * removes it with the shot.
 */
namespace Morvane;

/// <summary>Makes a ranged enemy take aim before it shoots, during the end of its weapon's cooldown.</summary>
public sealed class UpdateAimingTimeLeftSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.EquippedWeapon, GameMatcher.AimingTime)
    )
{
    [Inject]
    private AIService _aiService = null!;

    protected override void Execute(GameEntity enemy)
    {
        var weaponEntity = enemy.equippedWeapon.value;
        if (!weaponEntity.isRangedWeapon)
            return;

        // The countdown rests at 0 until the shot removes it, and the target is not checked again
        // meanwhile.
        if (enemy.hasAimingTimeLeft)
            enemy.ReplaceAimingTimeLeft(MathF.Max(enemy.aimingTimeLeft.value - StepTime, 0f));
        else if (IsNearlyReady(weaponEntity, enemy) && HasSomethingToAimAt(enemy, weaponEntity.weapon.value))
            enemy.AddAimingTimeLeft(enemy.aimingTime.value);
    }

    /// <summary>
    /// With an aiming time of 0.5, aiming can start once 0.5 seconds of cooldown are left, so both
    /// may run out together. A weapon without a cooldown value never counts as nearly ready.
    /// </summary>
    private static bool IsNearlyReady(GameEntity weaponEntity, GameEntity enemy) =>
        weaponEntity.hasWeaponCooldownLeft && weaponEntity.weaponCooldownLeft.value <= enemy.aimingTime.value;

    private bool HasSomethingToAimAt(GameEntity enemy, Weapon weapon) =>
        !weapon.requiresDefenderInRange || _aiService.CanShoot(enemy, Game.TargetDefenderOf(enemy), weapon);
}

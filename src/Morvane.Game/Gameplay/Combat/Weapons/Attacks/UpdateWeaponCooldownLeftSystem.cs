namespace Morvane;

/// <summary>Works out how long each weapon must wait: since its last shot, or from a delay that it was given.</summary>
public sealed class UpdateWeaponCooldownLeftSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Weapon, GameMatcher.Equipped, GameMatcher.AttacksPerSecond)
    )
{
    [Inject]
    private EngineTime _time = null!;

    protected override void Execute(GameEntity weapon)
    {
        if (weapon.hasLastAttackTime)
        {
            var readyAt = weapon.lastAttackTime.value + 1f / weapon.attacksPerSecond.value;
            weapon.ReplaceWeaponCooldownLeft(MathF.Max(readyAt - _time.ScaledTime, 0f));
        }
        else if (weapon is { hasWeaponCooldownLeft: true, weaponCooldownLeft.value: > 0f })
        {
            weapon.ReplaceWeaponCooldownLeft(MathF.Max(weapon.weaponCooldownLeft.value - StepTime, 0f));
        }
    }
}

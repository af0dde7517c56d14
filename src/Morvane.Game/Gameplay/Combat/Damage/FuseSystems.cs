namespace Morvane;

/// <summary>Lights the fuse of an explosive enemy that has come near its target. Nothing puts it out.</summary>
public sealed class ExplosionTimerTriggerOnRangeSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.RangeForExplosiveEnemyTrigger).NoneOf(GameMatcher.TimeLeftToSuicide)
    )
{
    protected override void Execute(GameEntity weapon)
    {
        if (Game.OwnerOf(weapon) is not { } owner || Game.TargetDefenderOf(owner) is not { } defender)
            return;

        if (owner.DistanceTo(defender) <= weapon.rangeForExplosiveEnemyTrigger.value)
            weapon.AddTimeLeftToSuicide(((ExplosiveWeapon)weapon.weapon.value).timeToSuicide);
    }
}

/// <summary>Burns fuses down, and kills the enemy whose fuse ends.</summary>
public sealed class UpdateTimeLeftToKill(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.TimeLeftToSuicide)
{
    protected override void Execute(GameEntity weapon)
    {
        // In place: listeners only want to hear of the lighting.
        weapon.timeLeftToSuicide.value -= StepTime;
        if (weapon.timeLeftToSuicide.value > 0f || Game.OwnerOf(weapon) is not { } owner)
            return;

        owner.isKilled = true;
        weapon.RemoveTimeLeftToSuicide();
    }
}

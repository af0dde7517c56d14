namespace Morvane;

/// <summary>Credits the player with every kill, without orbs. Not registered.</summary>
public sealed class AddExpForKilledEnemySystem(Contexts contexts)
    : EachMatchSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Killed, GameMatcher.ExperienceOnDie)
    )
{
    protected override void Execute(GameEntity enemy)
    {
        if (Game.playerEntity is { } player)
            player.ReplaceExperience(player.experience.value + enemy.experienceOnDie.value);
    }
}

/// <summary>Drops an orb by the enemy's level, in place of a drop table. Not registered.</summary>
public sealed class DropExpForKilledEnemySystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Killed, GameMatcher.Level))
{
    [Inject]
    private ExperienceConfig _config = null!;

    protected override void Execute(GameEntity enemy)
    {
        if (_config is { expPickup: { } pickup, expForEnemyFunction: { } worth })
            pickup
                .Create(Contexts, enemy.position.value, Vector3.Zero)
                ?.AddCount((int)worth.GetValue(enemy.level.value));
    }
}

namespace Morvane;

/// <summary>Kills whatever has run out of health.</summary>
public sealed class KillSystem(Contexts contexts) : EachMatchSystem(contexts, GameMatcher.Health)
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.health.value <= 0f)
            entity.isKilled = true;
    }
}

/// <summary>Numbers the cars as they die. Those of one step share the highest of their numbers.</summary>
public sealed class DeathOrderSystem(Contexts contexts) : EachMatchSystem(contexts, Wrecks)
{
    private readonly Group<GameEntity> _wrecks = contexts.game.GetGroup(Wrecks);

    private static Matcher<GameEntity> Wrecks => GameMatcher.AllOf(GameMatcher.Car, GameMatcher.Killed);

    protected override void Execute(GameEntity car) => car.ReplaceDeathOrder(_wrecks.Count);
}

/// <summary>Drains health at the rate that empties a full bar in the entity's duration.</summary>
public sealed class DepleteHealthOverDurationSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.DepleteHealthDuration, GameMatcher.Health, GameMatcher.MaxHealth)
    )
{
    protected override void Execute(GameEntity entity)
    {
        var loss = StepTime * entity.maxHealth.value / entity.depleteHealthDuration.value;
        entity.ReplaceHealth(MathF.Max(entity.health.value - loss, 0f));
    }
}

/// <summary>Completes the boss wave when a boss dies. Not registered.</summary>
public sealed class BossKilledSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Killed, GameMatcher.Boss))
{
    protected override void Execute(GameEntity boss) => Game.isBossWaveCompleted = true;
}

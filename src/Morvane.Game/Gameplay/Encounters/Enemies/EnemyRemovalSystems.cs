/*
 * Takes enemies out of play, either singly when killed or together when a round is set up. Three
 * systems handle the same killed enemy: one raises the stage's count, one flags the entity for
 * destruction and one drops it from the wave's set.
 */
namespace Morvane;

/// <summary>Handles each enemy that has just been killed.</summary>
public abstract class KilledEnemySystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Killed));

public sealed class IncreaseEnemiesKilledSystem(Contexts contexts) : KilledEnemySystem(contexts)
{
    protected override void Execute(GameEntity enemy)
    {
        // The first kill of a stage has no count to add to, so it sets 1. Without a stage the kill
        // is not counted.
        if (Game.stageEntity is { } stage)
            stage.ReplaceEnemiesKilled(stage.hasEnemiesKilled ? stage.enemiesKilled.value + 1 : 1);
    }
}

public sealed class DestroyKilledPawnsSystem(Contexts contexts) : KilledEnemySystem(contexts)
{
    protected override void Execute(GameEntity enemy) => enemy.isDestroy = true;
}

public sealed class RemoveEnemyFromSpawnedListSystem(Contexts contexts) : KilledEnemySystem(contexts)
{
    protected override void Execute(GameEntity enemy)
    {
        // Remove gives false for an enemy that is not in the set, so the component is replaced
        // only when the set has really changed.
        if (Game.waveEntity is { hasSpawnedEnemies: true } wave && wave.spawnedEnemies.value.Remove(enemy))
            wave.ReplaceSpawnedEnemies(wave.spawnedEnemies.value);
    }
}

/// <summary>Clears away the enemies and indicators that are left when a round is set up.</summary>
public sealed class DestroyPawnsOnPreGameplaySystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.PreGameplay)
{
    private readonly Group<GameEntity> _pawns = contexts.game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.Enemy, GameMatcher.SpawnIndicator)
    );

    protected override void OnEnter(GameState previous)
    {
        foreach (var pawn in _pawns)
            pawn.isDestroy = true;
    }
}

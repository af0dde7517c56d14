/*
 * Registers the enemy systems along the path an enemy takes: a wave's request opens its zones,
 * indicators fill them, enemies replace indicators that have run out and get their speed, and the
 * killed are counted and cleared away.
 */
namespace Morvane;

/// <summary>Brings enemies into the arena, counts their deaths and clears them away.</summary>
public sealed class EnemiesSystem : InjectableFeature
{
    public EnemiesSystem(Contexts contexts)
    {
        Add(new AddWaveEnemiesGroupToSpawnSystem(contexts));
        Add(new PrepareEnemySpawnWithSpawnIndicatorSystem(contexts));
        Add(new SpawnEnemySystem(contexts));
        Add(new SetEnemiesSpeedSystem(contexts));
        Add(new IncreaseEnemiesKilledSystem(contexts));
        Add(new DestroyPawnsOnPreGameplaySystem(contexts));
        Add(new DestroyKilledPawnsSystem(contexts));
        Add(new ForceEnemyToGoToPlayerSystem(contexts));
        Add(new RemoveEnemyFromSpawnedListSystem(contexts));
        Add(new OnTopEnemySystem(contexts));
    }
}

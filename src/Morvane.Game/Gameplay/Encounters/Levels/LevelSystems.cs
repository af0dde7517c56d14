/*
 * Fixes the order in which the level systems are added: setup, loading, progress, then saving.
 */
namespace Morvane;

/// <summary>Loads the scene of each requested state, moves the player on after a round, and saves that.</summary>
public sealed class LevelSystems : InjectableFeature
{
    public LevelSystems(Contexts contexts)
    {
        Add(new InitLevelsSystem(contexts));

        Add(new LevelLoadSystem(contexts));
        Add(new ArenaGameStateSystem(contexts));
        Add(new WaitForArenaLoadSystem(contexts));
        Add(new ActiveGameplayLevelSystem(contexts));
        Add(new LevelLoadedGameStateSystem(contexts));

        Add(new ResetMaxUnlockedLevelSystem(contexts));
        // Order matters: winning level 4 of a five-level zone makes the current level 5, that 5 is
        // recorded as unlocked, and only then does NextZoneSystem reset it to 0.
        Add(new NextLevelSystem(contexts));
        Add(new SetMaxUnlocedLevelSystem(contexts));
        Add(new UnlockNextZoneSystem(contexts));
        Add(new NextZoneSystem(contexts));

        Add(new SaveMaxUnlockedLevelSystem(contexts));
        Add(new SaveMaxUnlockedZoneSystem(contexts));
        Add(new SaveCurrentZoneSystem(contexts));
        Add(new SaveCurrentLevelSystem(contexts));
    }
}

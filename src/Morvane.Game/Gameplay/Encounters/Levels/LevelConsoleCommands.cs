/*
 * Turns console input into level changes along two roads. LoadArena and LoadLevel hand a level
 * straight to LevelService, which swaps the scene at once. LoadTestArena and SetProgress write
 * mode, position or progress into the meta context and then request a game state, whose load reads
 * what was written. Commands with a precondition check it before they change anything, and refuse
 * by throwing a console exception.
 */
namespace Morvane;

/// <summary>Lets developers jump between levels, decide rounds and edit their progress.</summary>
public sealed class LevelConsoleCommands(
    Contexts contexts,
    ZoneList zoneList,
    LevelService levelService,
    GameStateService gameStateService,
    GameModeService gameModeService,
    SceneService scenes
)
{
    [Inject]
    public void Init(DeveloperConsole console) => console.Register(this);

    [ConsoleCommand("Swaps in the first level that is played in a scene, without the cover.")]
    public void LoadArena(string levelName)
    {
        RequireNoLoad();
        // The task is not awaited here: WaitForArenaLoadSystem finds it in the meta context and
        // logs a failure.
        levelService.LoadArena(gameModeService.CurrentGameMode, levelName);
    }

    [ConsoleCommand("Swaps in a level's scene, without the cover. Zones and levels count from 0.")]
    public void LoadLevel(int zone, int level, GameMode gameMode = GameMode.Domination)
    {
        RequireNoLoad();
        var levels = ZoneOf(gameMode, zone).levels;
        levelService.LoadLevel(
            levels[ConsoleArgumentException.RequireInRange(level, 0, levels.Count - 1, "The level")]
        );
    }

    [ConsoleCommand("Switches to the test mode and plays one of its scenes.")]
    public void LoadTestArena(string levelName)
    {
        if (!zoneList.GetSceneIndex(GameMode.Test, levelName, out var zone, out var level))
            throw new ConsoleCommandException($"No test level is played in '{levelName}'.");

        // Mode, zone and level must be in place before the scene load, which looks its level up
        // from all three.
        contexts.meta.ReplaceGameMode(GameMode.Test, GameMode.Domination);
        contexts.meta.ReplaceCurrentZone(zone);
        contexts.meta.ReplaceCurrentLevel(level);
        gameStateService.RequestStateChange(GameState.Gameplay);
    }

    [ConsoleCommand(
        "Sets the highest unlocked level of a zone, from 0, and goes on from it in the menu. The zone's level count finishes it, and -1 locks a zone after the first."
    )]
    public void SetProgress(int zone, int maxUnlockedLevel, GameMode gameMode = GameMode.Domination)
    {
        var entity =
            levelService.GetZoneEntity(zone, gameMode)
            ?? throw new ConsoleArgumentException($"The {gameMode} mode has no zone {zone}.");
        // With five levels, zone 0 takes 0 to 5 and a later zone -1 to 5. The 5 is one past the
        // last index and marks the zone as finished.
        ConsoleArgumentException.RequireInRange(
            maxUnlockedLevel,
            zone == 0 ? 0 : LevelService.Locked,
            entity.zoneConfig.config.levels.Count,
            "The highest unlocked level of that zone"
        );
        if (gameStateService.CurrentState != GameState.MainMenu || levelService.IsChangingScene)
            throw new ConsoleCommandException("Progress is set in the menu, once it has loaded.");

        // Comes before GoOnFrom, which reads the zones' progress again when this one has just been
        // locked.
        entity.ReplaceMaxUnlockedLevel(maxUnlockedLevel);
        if (gameMode == GameMode.Domination)
            GoOnFrom(zone, maxUnlockedLevel);
        // The menu shows the zone that is played next, in that zone's own scene.
        gameStateService.RequestStateChange(GameState.MainMenu);
    }

    [ConsoleCommand("Returns to the first level, and every zone to its first.")]
    public void ResetArenaProgress()
    {
        contexts.meta.ReplaceCurrentZone(0);
        contexts.meta.ReplaceCurrentLevel(0);
        // The value is 0 and not Locked, so later zones are left open at their first level too.
        foreach (var zone in contexts.meta.GetGroup(MetaMatcher.MaxUnlockedLevel))
            zone.ReplaceMaxUnlockedLevel(0);
    }

    [ConsoleCommand("Wins the round.")]
    public void ForceSuccess()
    {
        RequireRound();
        gameStateService.ForceLevelSuccess();
    }

    [ConsoleCommand("Loses the round.")]
    public void ForceFailure()
    {
        RequireRound();
        gameStateService.ForceLevelFailure();
    }

    [ConsoleCommand("Shows the frame rate and the heap, or hides them again.")]
    public void FPSToggle()
    {
        // A hidden overlay is inactive, so without includeInactive the command could not find it
        // to show it again.
        var overlay =
            scenes.Find<PerformanceOverlay>(includeInactive: true)?.Owner
            ?? throw new ConsoleCommandException("The loaded scenes have no performance overlay.");
        overlay.SetActive(!overlay.IsActive);
    }

    // A finished zone hands over to the next one, as a round won at its last level would.
    private void GoOnFrom(int zone, int level)
    {
        if (level == LevelService.Locked)
        {
            if (levelService.CurrentZone < zone)
                return;
            // Reached when the player stands in or past the locked zone. The level is capped at
            // the last real one: a finished zone of five gives 4, not 5, so NextZoneSystem does
            // not move on into the zone just locked.
            levelService.GetMaxUnlockedLevel(out zone, out level, GameMode.Domination);
        }

        contexts.meta.ReplaceCurrentZone(zone);
        contexts.meta.ReplaceCurrentLevel(level);
    }

    private ZoneConfig ZoneOf(GameMode mode, int zone)
    {
        if (zoneList.GetGameModeConfig(mode)?.zones is not { Count: > 0 } zones)
            throw new ConsoleCommandException($"The {mode} mode has no levels.");
        return zones[ConsoleArgumentException.RequireInRange(zone, 0, zones.Count - 1, "The zone")];
    }

    /// <summary>
    /// A second load would replace the one tracked task while the first is still swapping scenes.
    /// </summary>
    private void RequireNoLoad()
    {
        if (levelService.IsLoading)
            throw new ConsoleCommandException("A level is still loading.");
    }

    /// <summary>
    /// PreGameplay is refused as well, and so is a round that already has its result.
    /// </summary>
    private void RequireRound()
    {
        if (gameStateService.CurrentState != GameState.Gameplay || !gameStateService.IsRoundUndecided)
            throw new ConsoleCommandException("No round is being played.");
    }
}

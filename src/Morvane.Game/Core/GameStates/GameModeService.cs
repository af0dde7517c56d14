/*
 * Keeps the mode in the meta context, and reads as Domination until one is set.
 */
namespace Morvane;

/// <summary>Reads and changes the game mode.</summary>
public sealed class GameModeService(Contexts contexts)
{
    public GameMode CurrentGameMode => contexts.meta.gameModeEntity?.gameMode.current ?? GameMode.Domination;

    /// <summary>
    /// CurrentGameMode is read before the replacement, so it becomes the previous mode.
    /// </summary>
    public void SetMode(GameMode newMode) => contexts.meta.ReplaceGameMode(newMode, CurrentGameMode);
}

public sealed class GameModeInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<GameModeService>().NonLazy();
}

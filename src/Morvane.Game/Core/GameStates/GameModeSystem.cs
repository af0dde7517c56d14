/*
 * Gives the game a mode at the first state change that finds none, by way of GameModeService.
 */
namespace Morvane;

public sealed class GameModeSystem : InjectableFeature
{
    public GameModeSystem(Contexts contexts) => Add(new InitGameModeSystem(contexts));
}

/// <summary>Chooses the default mode at the first change of state.</summary>
public sealed class InitGameModeSystem(Contexts contexts) : GameStateChangedSystem(contexts)
{
    [Inject]
    private GameModeService _gameModeService = null!;

    /// <summary>
    /// Once a mode exists nothing passes, so a mode already chosen is kept.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => !_contexts.meta.hasGameMode;

    protected override void Execute(List<MetaEntity> entities) =>
        _gameModeService.SetMode(GameMode.Domination);
}

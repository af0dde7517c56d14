namespace Morvane;

/// <summary>Wipes the game context between rounds.</summary>
public sealed class DestroyService
{
    private Contexts _contexts = null!;
    private FixedStepSystems _fixedStepSystems = null!;
    private ViewsService _viewsService = null!;
    private Group<GameEntity> _views = null!;

    [Inject]
    public void Inject(Contexts contexts, FixedStepSystems fixedStepSystems, ViewsService viewsService)
    {
        _contexts = contexts;
        _fixedStepSystems = fixedStepSystems;
        _viewsService = viewsService;
        _views = contexts.game.GetGroup(GameMatcher.View);
    }

    /// <summary>Releases every view and destroys every game entity, unnoticed by the gameplay systems.</summary>
    public void ResetGameContext()
    {
        _fixedStepSystems.ClearGameReactiveSystem();
        _fixedStepSystems.DeactivateGameReactiveSystems();

        foreach (var entity in _views)
            _viewsService.DestroyView(entity);

        _contexts.game.Reset();
        _fixedStepSystems.ActivateGameReactiveSystems();
    }

    /// <summary>Only resets the context: changing the state is left to the caller.</summary>
    public void DestroyGameContextAndChangeGameState(GameState gameState) => ResetGameContext();
}

namespace Morvane;

/// <summary>Reacts only during its state. What it collects at other times waits until then.</summary>
public abstract class GameStateReactiveSystem<TEntity>(Context<TEntity> context, GameState gameState)
    : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
{
    [Inject]
    private GameStateService _gameStateService = null!;

    public sealed override void Execute()
    {
        if (_gameStateService.CurrentState == gameState)
            base.Execute();
    }
}

namespace Morvane;

/// <summary>Executes in every step that the game spends in one of its states.</summary>
public abstract class GameStateExecuteSystem(Contexts contexts, params GameState[] states) : IExecuteSystem
{
    protected readonly Contexts _contexts = contexts;

    [Inject]
    private GameStateService _gameStateService = null!;

    void IExecuteSystem.Execute()
    {
        if (Array.IndexOf(states, _gameStateService.CurrentState) >= 0)
            Execute();
    }

    protected abstract void Execute();
}

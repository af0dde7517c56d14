namespace Morvane;

/// <summary>A view that shows the game state from its injection on.</summary>
public abstract class GameStateFollower : SceneBehaviour, IAnyGameStateListener
{
    [Inject]
    public virtual void Init(Contexts contexts)
    {
        contexts.Listen(this).ToMeta(listener => listener.AddAnyGameStateListener(this));
        Follow(contexts.meta.CurrentState);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Follow(current);

    protected abstract void Follow(GameState state);
}

namespace Morvane;

/// <summary>A sound behaviour that hears of every change of game state, enabled or not, until it is destroyed.</summary>
public abstract class GameStateAudioBehaviour : SceneBehaviour, IAnyGameStateListener
{
    protected Contexts Contexts { get; private set; } = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        Contexts = contexts;
        contexts.Listen(this).ToMeta(entity => entity.AddAnyGameStateListener(this));
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) =>
        OnGameState(current);

    protected abstract void OnGameState(GameState current);
}

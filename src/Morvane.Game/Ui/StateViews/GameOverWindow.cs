/*
 * Opens or closes a window by three facts of the meta context: the game state, the round's result
 * and the game mode. A listener for each of them leads to Refresh, which ignores the values passed
 * in and judges all three afresh, so the order in which they change does not matter.
 */
namespace Morvane;

/// <summary>Opens the window on its object when a round ends with a certain result.</summary>
public sealed class GameOverWindow
    : SceneBehaviour,
        IAnyGameResultListener,
        IAnyGameModeListener,
        IAnyGameStateListener
{
    public GameResult result;

    /// <summary>The game modes that use this window.</summary>
    public List<GameMode> modes = [];

    private MetaContext _meta = null!;

    /// <summary>
    /// A result or mode that is not set yet counts as no match, and its value is then not read.
    /// </summary>
    private bool ShouldBeOpen =>
        _meta is { CurrentState: GameState.GameOver, hasGameResult: true, hasGameMode: true }
        && _meta.gameResult.value == result
        && modes.Contains(_meta.gameMode.current);

    [Inject]
    public void Init(Contexts contexts)
    {
        // Stored before listening, since the listeners' callbacks judge by it.
        _meta = contexts.meta;
        contexts
            .Listen(this)
            .ToMeta(listener =>
            {
                listener.AddAnyGameResultListener(this);
                listener.AddAnyGameModeListener(this);
                listener.AddAnyGameStateListener(this);
            });
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value) => Refresh();

    public void OnAnyGameMode(MetaEntity entity, GameMode current, GameMode previous) => Refresh();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Refresh();

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<Window>(report);
        // With no modes the window could never open.
        report.RequireNotEmpty(modes);
    }

    private void Refresh()
    {
        // The window's present state is not consulted, so a change that leaves the answer the same
        // repeats the call.
        var window = Owner.Require<Window>();
        if (ShouldBeOpen)
            window.Open();
        else
            window.Close();
    }
}

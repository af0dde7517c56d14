/*
 * Groups the systems that drive the game's state. Initialization sets None, and the end of boot
 * requests the menu, which GameStateRequestSystem passes to the level service. Result requests are
 * turned into the stored result, and entering GameOver asks for a save.
 */
namespace Morvane;

/// <summary>Starts the state machine and serves the requests made of it.</summary>
public sealed class GameStateSystem : InjectableFeature
{
    public GameStateSystem(Contexts contexts)
    {
        Add(new InitGameStateSystem());
        Add(new GameStateRequestSystem(contexts));
        Add(new GameResultRequestSystem(contexts));
        Add(new SaveGameOnGameOverSystem(contexts));
    }
}

/// <summary>Begins in no state, and asks for the menu when boot is over.</summary>
public sealed class InitGameStateSystem : IInitializeSystem
{
    [Inject]
    private GameStateService _gameStateService = null!;

    public void Initialize()
    {
        _gameStateService.SetState(GameState.None);
        // The menu needs its scene loaded, so it is requested, not set, and only after boot.
        BootStrapper.BootDone += OnBootDone;
    }

    private void OnBootDone() => _gameStateService.RequestStateChange(GameState.MainMenu);
}

public sealed class GameResultRequestSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    [Inject]
    private GameStateService _gameStateService = null!;

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.GameResultChangeRequest);

    /// <summary>
    /// Requests are destroyed by cleanup, so a collected one may no longer carry its component.
    /// </summary>
    protected override bool Filter(InputEntity entity) => entity.hasGameResultChangeRequest;

    /// <summary>
    /// Of several requests in one batch the last wins.
    /// </summary>
    protected override void Execute(List<InputEntity> entities) =>
        _gameStateService.SetGameResult(entities[^1].gameResultChangeRequest.newResult);
}

public sealed class SaveGameOnGameOverSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.GameOver)
{
    /// <summary>
    /// Only raises a flag; no saving is done here.
    /// </summary>
    protected override void OnEnter(GameState previous) => _contexts.meta.flagSaveRequest = true;
}

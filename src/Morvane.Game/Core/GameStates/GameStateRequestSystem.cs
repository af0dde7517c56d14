namespace Morvane;

/// <summary>Hands the requested state to the level service, which sets it once its scene is loaded.</summary>
/// <remarks>A request made during a load waits for its end, so that no state is set in the wrong scene.</remarks>
public sealed class GameStateRequestSystem(Contexts contexts) : IExecuteSystem
{
    [Inject]
    private LevelService _levelService = null!;

    [Inject]
    private Log _log = null!;

    public void Execute()
    {
        if (contexts.input.gameStateChangeRequestEntity is not { } request || _levelService.IsLoading)
            return;

        var state = request.gameStateChangeRequest.newState;
        request.Destroy();
        if (_levelService.HasLevel(state))
            _levelService.HandleGameStateRequestChange(state);
        else
            _log.Warning($"The state {state} has no scene, so the request for it is ignored.");
    }
}

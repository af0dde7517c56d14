namespace Morvane;

/// <summary>Sends the round's stage straight to its last state.</summary>
public sealed class GameResetButton : SubmitReaction
{
    [Inject]
    private Contexts _contexts = null!;

    protected override void OnSubmit() => _contexts.game.stageEntity?.ReplaceStageState(StageState.PostGame);
}

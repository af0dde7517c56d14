namespace Morvane;

/// <summary>
/// Lets the back key press the round's pause button, as a desktop player expects of Escape: only while the round
/// runs with nothing in front of it. A window in front, such as the pause itself, a result or a reward, answers
/// the key with its own back button; a round that is already held still, as by a hint that waits for a tap,
/// takes no pause.
/// </summary>
public sealed class PauseButton : HardwareButton
{
    [Inject]
    private PauseService _pause = null!;

    [Inject]
    private ModalService _modals = null!;

    [Inject]
    private Contexts _contexts = null!;

    private bool IsRoundInFront =>
        _contexts.meta.CurrentState == GameState.Gameplay
        && !_contexts.input.hasGameStateChangeRequest
        && !_contexts.meta.hasLevelLoading
        && _contexts.ui.currentWindowEntity is null
        && !_modals.IsShowing
        && !_pause.IsPaused
        && !PauseManager.IsPaused;

    public override void Validate(ContentReport report) =>
        report.Require(Owner.Find<Button>() is not null, "a PauseButton needs a Button on its object");

    // Otherwise the press is left for the back button of whatever is in front.
    protected override void OnLateFrame()
    {
        if (IsRoundInFront)
            base.OnLateFrame();
    }
}

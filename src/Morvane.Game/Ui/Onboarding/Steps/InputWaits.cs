namespace Morvane;

/// <summary>Waits for a press and a release anywhere, in either order.</summary>
public sealed class WaitForClickTutorialAction : TutorialAction
{
    [Inject]
    private Contexts _contexts = null!;

    private bool _wasPressed;
    private bool _wasReleased;

    protected override void OnBegin() => _wasPressed = _wasReleased = false;

    protected override void OnFrame()
    {
        if (!IsActive || _contexts.input.isTutorialClickBlocked)
            return;

        _wasPressed |= Runtime.Input.WasPointerPressed;
        _wasReleased |= Runtime.Input.WasPointerReleased;
        if (_wasPressed && _wasReleased)
            Next();
    }
}

/// <summary>Waits for a press or a release anywhere; a press still held from before it began counts.</summary>
public sealed class WaitForTouchTutorialAction : TutorialAction
{
    // A player who pressed during the first round's countdown and holds on is steering already, and may hold on
    // for most of the round.
    protected override void OnFrame()
    {
        if (
            Runtime.Input.WasPointerPressed
            || Runtime.Input.WasPointerReleased
            || Runtime.Input.IsPointerHeld
        )
            NextIfActive();
    }
}

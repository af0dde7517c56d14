namespace Morvane;

/// <summary>Waits for the next opening of a window.</summary>
[ShortForm(nameof(targetKey))]
public sealed class WaitForWindowOpenedTutorialAction : TutorialAction
{
    /// <summary>The key of the <see cref="TutorialTarget"/> beside the window.</summary>
    public string targetKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    private Window? _window;

    protected override void OnBegin()
    {
        _window = _onboardingService.FindFor(this, targetKey, target => target.Find<Window>());
        if (_window is null)
            Next();
        else
            _window.opened.Add(Next);
    }

    protected override void OnEnd() => _window?.opened.Remove(Next);
}

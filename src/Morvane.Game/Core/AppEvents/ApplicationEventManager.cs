/*
 * Turns the scene's quit, pause and focus hooks into events that services can subscribe to.
 */
namespace Morvane;

public sealed class ApplicationEventManager : SceneBehaviour, IApplicationEventService
{
    public BetterEvent ApplicationQuit { get; } = new();

    public BetterEvent<bool> ApplicationPause { get; } = new();

    public BetterEvent<bool> ApplicationFocus { get; } = new();

    protected override void OnQuit() => ApplicationQuit.Invoke();

    protected override void OnPauseChanged(bool isPaused) => ApplicationPause.Invoke(isPaused);

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Losing focus raises a pause of true, then a focus of false. Handlers may get the same
        // pause value twice running.
        ApplicationPause.Invoke(!hasFocus);
        ApplicationFocus.Invoke(hasFocus);
    }
}

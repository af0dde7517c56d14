/*
 * Switches a canvas group between shown and hidden in one step and lets an optional animation play
 * over the result. Windows form a chain for updates: one nested below another subscribes to the
 * nearest window above it, and an outermost one to the update manager. UpdateCallback passes the
 * call down only while the group has some alpha, so hiding an outer window also stops the updates
 * of those inside it.
 */
namespace Morvane.Common.GUI;

/// <summary>A window outside the stack, which opens and closes at once and updates its listeners while shown.</summary>
[ContentName("PlainWindow")]
public sealed class Window : SceneBehaviour, IUpdateable
{
    public readonly BetterEvent Opened = new();
    public readonly BetterEvent Closed = new();

    /// <summary>Time stops for as long as the window is open.</summary>
    public bool pauseOnOpen;

    public CanvasGroupAnimation? openAnimation;
    public CanvasGroupAnimation? closeAnimation;

    private readonly List<IUpdateable> _listeners = [];

    [Inject]
    private UpdateManager _updateManager = null!;

    /// <summary>
    /// Read from the alpha, so a closing animation that holds it above zero keeps the listeners
    /// updated meanwhile.
    /// </summary>
    public bool IsActive => Group.Alpha > 0f;

    private CanvasGroup Group => field ??= Owner.Require<CanvasGroup>();

    public void Open() => Switch(isOpen: true, Opened, openAnimation);

    public void Close() => Switch(isOpen: false, Closed, closeAnimation);

    public void Subscribe(IUpdateable listener) => _listeners.Add(listener);

    public void Unsubscribe(IUpdateable listener) => _listeners.Remove(listener);

    public void UpdateCallback()
    {
        // The alpha is read again before each listener, so one that hides the window ends the
        // pass. Indexing tolerates a listener that changes the list, where foreach would throw.
        for (var i = 0; IsActive && i < _listeners.Count; i++)
            _listeners[i].UpdateCallback();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void OnCreated()
    {
        openAnimation?.Initialize(Group);
        closeAnimation?.Initialize(Group);
        // The search starts at the parent, so it cannot return this window itself.
        if (Transform.Parent?.Owner.FindInParents<Window>() is { } outer)
        {
            outer.Subscribe(this);
            WhenDestroyed(() => outer.Unsubscribe(this));
        }
        else
        {
            _updateManager.Subscribe(this);
            WhenDestroyed(() => _updateManager.UnSubscribe(this));
        }
    }

    private void Switch(bool isOpen, BetterEvent announcement, CanvasGroupAnimation? animation)
    {
        if (pauseOnOpen)
            PauseManager.SetPause(isOpen);

        // The opposite animation may still be running, and would have the last word.
        Group.CompleteTweens();
        Group.SetActive(isOpen);
        Owner.Find<Raycaster>()?.Enabled = isOpen;
        // Handlers run after the group and the raycaster have switched, but before the animation
        // starts.
        announcement.Invoke();
        animation?.Animate(Group);
    }
}

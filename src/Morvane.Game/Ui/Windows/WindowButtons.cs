namespace Morvane;

/// <summary>Opens a window, which may be in another scene.</summary>
[ShortForm(nameof(windowToOpen))]
public sealed class WindowOpenButton : SubmitReaction
{
    public UiEntityReference windowToOpen = null!;

    [Inject]
    private Contexts _contexts = null!;

    protected override void OnSubmit()
    {
        if (windowToOpen.Entity is { } window)
            _contexts.input.CreateEntity().AddWindowOpenRequest(window);
        else
            Runtime.Log.Error($"{this} could not open its window: no loaded UI object has that reference.");
    }
}

/// <summary>A button that closes some window.</summary>
public abstract class WindowClosingButton : SubmitReaction
{
    [Inject]
    private Contexts _contexts = null!;

    protected UiEntity? CurrentWindow => _contexts.ui.currentWindowEntity;

    protected UiEntity? OwnWindow =>
        Owner.Require<UiObjectEntity>().Entity is { hasParentContainer: true } button
            ? button.parentContainer.value
            : null;

    protected void Close(UiEntity? window)
    {
        if (window is not null)
            _contexts.input.CreateEntity().AddWindowCloseRequest(window);
    }
}

/// <summary>Closes the window that holds it, or another.</summary>
[ShortForm(nameof(windowToClose))]
public sealed class WindowCloseButton : WindowClosingButton
{
    public UiEntityReference? windowToClose;

    // A named window that is not loaded is not this button's own window, which stays open.
    protected override void OnSubmit() => Close(windowToClose is null ? OwnWindow : windowToClose.Entity);
}

/// <summary>Closes the window that holds it a moment later.</summary>
public sealed class WindowDelayedCloseButton : WindowClosingButton
{
    /// <summary>Seconds of real time.</summary>
    public float closeDelay = 0.1f;

    protected override void OnSubmit() => StartRoutine(CloseLater());

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.RealSeconds(closeDelay);
        if (OwnWindow is { isOpened: true } window)
            Close(window);
    }
}

/// <summary>Closes whichever window is on top.</summary>
public sealed class CurrentWindowCloseButton : WindowClosingButton
{
    protected override void OnSubmit() => Close(CurrentWindow);
}

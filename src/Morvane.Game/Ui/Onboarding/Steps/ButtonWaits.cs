namespace Morvane;

/// <summary>A step that waits until one of some buttons is submitted. Without any it moves on.</summary>
public abstract class ButtonWaitTutorialAction : TutorialAction
{
    [Inject]
    private OnboardingService _onboardingService = null!;

    private List<ButtonWrapper> _buttons = [];

    protected abstract IEnumerable<string> Keys { get; }

    /// <summary>Whether there is nothing to wait for, so that the step moves on at once.</summary>
    protected virtual bool IsNeedless => false;

    protected sealed override void OnBegin()
    {
        _buttons = IsNeedless ? [] : [.. Keys.Select(FindButton).OfType<ButtonWrapper>()];
        _buttons.ForEach(button => button.onSubmit.Add(Next));
        if (_buttons.Count == 0)
            Next();
    }

    protected sealed override void OnEnd() => _buttons.ForEach(button => button.onSubmit.Remove(Next));

    private ButtonWrapper? FindButton(string key) =>
        _onboardingService.FindFor(this, key, target => target.Find<ButtonWrapper>());
}

public abstract class SingleButtonWaitTutorialAction : ButtonWaitTutorialAction
{
    /// <summary>The key of the <see cref="TutorialTarget"/> beside the button.</summary>
    public string targetKey = null!;

    protected sealed override IEnumerable<string> Keys => [targetKey];
}

[ShortForm(nameof(targetKey))]
public sealed class WaitForButtonClickedTutorialAction : SingleButtonWaitTutorialAction;

public sealed class WaitForOneOfButtonsClickedTutorialAction : ButtonWaitTutorialAction
{
    /// <summary>The keys of the <see cref="TutorialTarget"/>s beside the buttons.</summary>
    public List<string> targetKeys = [];

    protected override IEnumerable<string> Keys => targetKeys;

    public override void Validate(ContentReport report) => report.RequireNotEmpty(targetKeys);
}

/// <summary>Waits for a window's button, if that window is on top, or until it is no longer on top.</summary>
[ShortForm(nameof(targetKey), nameof(window))]
public sealed class WaitForCloseRewardButtonClickedTutorialAction : SingleButtonWaitTutorialAction
{
    /// <summary>The window that holds the button.</summary>
    public SmartReference window = null!;

    [Inject]
    private Contexts _contexts = null!;

    protected override bool IsNeedless =>
        _contexts.ui.GetEntityWithSmartReference(window) is not { isCurrentWindow: true };

    // A press that came just before this step began leaves the window on top while it closes, and the window
    // may be closed in other ways too: the step moves on once it is gone all the same.
    protected override void OnFrame()
    {
        if (IsActive && IsNeedless)
            Next();
    }
}

/// <summary>Waits for a button on the way to a permanent upgrade, unless that is bought already.</summary>
[ShortForm(nameof(targetKey))]
public sealed class WaitForMetaUpgradeButtonClickedTutorialAction : SingleButtonWaitTutorialAction
{
    /// <summary>The step is skipped once this many tiles are bought.</summary>
    public int upgradeNumber = 1;

    [Inject]
    private UpgradesService _upgradesService = null!;

    protected override bool IsNeedless => _upgradesService.TilesBought >= upgradeNumber;
}

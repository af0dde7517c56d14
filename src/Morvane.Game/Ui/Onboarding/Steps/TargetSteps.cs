namespace Morvane;

/// <summary>A step that changes a target and moves on at once. Cancelling does not undo the change.</summary>
public abstract class ChangeTargetTutorialAction : InstantTutorialAction
{
    /// <summary>The key of the <see cref="TutorialTarget"/>.</summary>
    public string targetKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    protected SceneObject? FindObject() => _onboardingService.FindFor(this, targetKey, target => target);

    protected ScrollView? FindScrollView() =>
        _onboardingService.FindFor(this, targetKey, target => target.FindInChildren<ScrollView>());
}

[ShortForm(nameof(targetKey))]
public sealed class EnableTargetTutorialAction : ChangeTargetTutorialAction
{
    protected override void Act() => FindObject()?.SetActive(true);
}

[ShortForm(nameof(targetKey))]
public sealed class DisableTargetTutorialAction : ChangeTargetTutorialAction
{
    protected override void Act() => FindObject()?.SetActive(false);
}

/// <summary>Keeps the player from scrolling the list at or below a target.</summary>
[ShortForm(nameof(targetKey))]
public sealed class ScrollLockTutorialAction : ChangeTargetTutorialAction
{
    protected override void Act() => FindScrollView()?.Enabled = false;
}

[ShortForm(nameof(targetKey))]
public sealed class ScrollUnlockTutorialAction : ChangeTargetTutorialAction
{
    protected override void Act() => FindScrollView()?.Enabled = true;
}

namespace Morvane;

/// <summary>A step that fades one of the tutorial's panels, in real time.</summary>
public abstract class PanelTutorialAction : TutorialAction
{
    protected const float FadeSeconds = 0.5f;

    /// <summary>The panel.</summary>
    public CanvasGroup ui = null!;
}

/// <summary>Fades a panel in, and moves on while it is still fading.</summary>
public abstract class ShowPanelTutorialAction : PanelTutorialAction
{
    private const float MoveOnSeconds = 0.1f;

    public override void OnCancel()
    {
        StopRoutines();
        Conceal();
    }

    // At every run, as the last one may have ended with the panel showing.
    protected override void OnEnabled() => Conceal();

    protected override void OnBegin()
    {
        // A fade-out that is still running would have the last word.
        ui.KillTweens();
        foreach (
            var element in ui.Owner.FindAllInChildren<IOnboardingUI>().Where(element => element.IsEnabled())
        )
            element.OnShow();
        ui.SetActive(true);
        ui.Alpha = 0f;
        ui.TweenAlpha(1f, FadeSeconds).Unscaled();
        StartRoutine(MoveOn());
    }

    private void Conceal()
    {
        ui.KillTweens();
        ui.SetActive(false);
    }

    private IEnumerator<Wait> MoveOn()
    {
        yield return Wait.RealSeconds(MoveOnSeconds);
        Next();
    }
}

[ShortForm(nameof(ui))]
public sealed class ShowUITutorialAction : ShowPanelTutorialAction;

/// <summary>Shows a panel at the position of a target.</summary>
public sealed class ShowUIAndPositionTutorialAction : ShowPanelTutorialAction
{
    /// <summary>The key of the <see cref="TutorialTarget"/>.</summary>
    public string targetKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    protected override void OnBegin()
    {
        base.OnBegin();
        if (_onboardingService.FindFor(this, targetKey, target => target.Transform) is { } place)
            ui.Transform.Position = place.Position;
    }
}

/// <summary>Moves on at once, while a panel fades out. The panel stops the pointer until it has gone.</summary>
public abstract class HidePanelTutorialAction : PanelTutorialAction
{
    public override void OnCancel()
    {
        ui.SetActive(false);
        HideElements();
    }

    protected override void OnCreated() => LetPointerThrough();

    protected override void OnBegin()
    {
        HideElements();
        ui.CompleteTweens();
        ui.TweenAlpha(0f, FadeSeconds).Unscaled().OnComplete(LetPointerThrough);
        Next();
    }

    private void LetPointerThrough() => ui.Interactable = ui.BlocksRaycasts = false;

    // Inactive ones too: a cancelled tutorial has deactivated its panels already.
    private void HideElements() =>
        ui.Owner.FindAllInChildren<IOnboardingUI>(includeInactive: true).ForEach(element => element.OnHide());
}

[ShortForm(nameof(ui))]
public sealed class HideUITutorialAction : HidePanelTutorialAction;

/// <summary>The counterpart of <see cref="ShowUIAndPositionTutorialAction"/>.</summary>
public sealed class HideUITargetTutorialAction : HidePanelTutorialAction
{
    /// <summary>The target that the panel was shown at. It is not looked up.</summary>
    public string targetKey = "";
}

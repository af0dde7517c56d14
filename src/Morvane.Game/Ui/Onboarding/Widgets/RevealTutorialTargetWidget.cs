namespace Morvane;

/// <summary>Cuts a hole in the tutorial's overlay around a target, and brings the target into sight.</summary>
[ShortForm(nameof(targetKey))]
public sealed class RevealTutorialTargetWidget : SceneBehaviour, IOnboardingUI
{
    private const float OpenWindowSeconds = 0.1f;
    private const float ScrollSpeed = 4f;

    /// <summary>The key of the <see cref="TutorialTarget"/>. The hole fits the first image at or below it.</summary>
    public string targetKey = null!;

    /// <summary>Moves the hole, in canvas units.</summary>
    public Vector3 offset;

    /// <summary>Scrolls the list that holds the target to it, and on showing opens the window that holds it.</summary>
    public bool navigateToButton = true;

    /// <summary>Leaves the hole where it is.</summary>
    public bool doNotAlign;

    /// <summary>Looks the target up on showing too, and not only when enabled.</summary>
    public bool getTargetOnShow;

    /// <summary>The overlay; the first at or below this object when left out.</summary>
    public CutOut? cutout;

    [Inject]
    private OnboardingService _onboardingService = null!;

    [Inject]
    private Contexts _contexts = null!;

    private TutorialTarget? _target;

    public bool IsEnabled() => Owner.Find<CanvasGroup>() is null or { Alpha: > 0f };

    public void OnShow()
    {
        if (getTargetOnShow)
            Align();
        if (navigateToButton)
            StartRoutine(OpenTargetWindow());
    }

    public void OnHide() { }

    protected override void OnEnabled() => Align();

    private void Align()
    {
        _target = _onboardingService.GetTutorialTarget(targetKey);
        cutout ??= Owner.FindInChildren<CutOut>();
        if (_target?.Transform.Owner is not { } meant || doNotAlign || cutout is null)
            return;
        if ((meant.FindInChildren<Image>()?.Rectangle ?? meant.Find<RectangleTransform>()) is not { } hole)
            return;

        cutout.FitTarget = hole;
        cutout.Offset = offset;
        cutout.CopyTargetImage();

        // The overlay stops every drag, so a target that was scrolled away could never be reached.
        if (navigateToButton && meant.FindInParents<ScrollView>() is { } list)
            StartRoutine(list.FocusOnItemRoutine(meant.Rectangle(), ScrollSpeed));
    }

    private IEnumerator<Wait> OpenTargetWindow()
    {
        yield return Wait.RealSeconds(OpenWindowSeconds);
        if (
            _target?.Owner.Find<UiObjectEntity>()?.Entity is { hasParentContainer: true } entity
            && entity.parentContainer.value is { isWindow: true, isOpened: false } window
        )
            _contexts.input.CreateEntity().AddWindowOpenRequest(window);
    }
}

namespace Morvane;

/// <summary>
/// Fades the canvas group beside it with a target, so that a hint is seen only while what it points at is:
/// a hidden interface takes its hints with it.
/// </summary>
[ShortForm(nameof(targetKey))]
public sealed class FollowTutorialTargetAlphaBehaviour : SceneBehaviour
{
    /// <summary>The key of the <see cref="TutorialTarget"/>, which is looked up when this is enabled.</summary>
    public string targetKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    private Transform? _target;

    private CanvasGroup Group => field ??= Owner.Require<CanvasGroup>();

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void OnEnabled() =>
        _target = _onboardingService.GetTutorialTarget(targetKey)?.Transform;

    protected override void OnLateFrame() =>
        Group.Alpha = _target is { Owner.IsDestroyed: false } target ? CanvasGroup.AlphaAt(target) : 1f;
}

namespace Morvane;

/// <summary>
/// Fades the canvas group beside it with a target, so that a hint is seen only while what it points at is:
/// a hidden interface takes its hints with it. Or the other way round, so that a hint makes way for the target.
/// </summary>
[ShortForm(nameof(targetKey))]
public sealed class FollowTutorialTargetAlphaBehaviour : SceneBehaviour
{
    /// <summary>The key of the <see cref="TutorialTarget"/>, which is looked up when this is enabled.</summary>
    public string targetKey = null!;

    /// <summary>Fades out as the target fades in, for a hint that would lie over it.</summary>
    public bool makesWay;

    [Inject]
    private OnboardingService _onboardingService = null!;

    private Transform? _target;

    private CanvasGroup Group => field ??= Owner.Require<CanvasGroup>();

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void OnEnabled() =>
        _target = _onboardingService.GetTutorialTarget(targetKey)?.Transform;

    // Without its target a hint shows, either way.
    protected override void OnLateFrame() =>
        Group.Alpha = _target is { Owner.IsDestroyed: false } target
            ? makesWay
                ? 1f - CanvasGroup.AlphaAt(target)
                : CanvasGroup.AlphaAt(target)
            : 1f;
}

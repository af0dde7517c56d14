namespace Morvane;

/// <summary>Gives a rectangle the position, rotation and scale of a target on the screen.</summary>
[ShortForm(nameof(targetKey))]
public sealed class FollowTutorialTargetRectBehaviour : SceneBehaviour
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>The key of the <see cref="TutorialTarget"/>, which is looked up when this is enabled.</summary>
    public string targetKey = null!;

    /// <summary>The rectangle to move; its own when left out.</summary>
    public RectangleTransform? self;

    /// <summary>From the target's pivot, in screen pixels. An offset that scales belongs on a child.</summary>
    public Vector3 offset;

    [Inject]
    private OnboardingService _onboardingService = null!;

    private RectangleTransform? _target;

    protected override void OnEnabled() =>
        _target = _onboardingService.GetTutorialTarget(targetKey)?.Owner.Find<RectangleTransform>();

    protected override void OnLateFrame()
    {
        if (_target is not { IsDestroyed: false, Transform: var target })
            return;

        self ??= Owner.Rectangle();
        self.AnchorMin = self.AnchorMax = Centre;
        var moved = self.Transform;
        moved.SetPositionAndRotation(target.Position + offset, target.Rotation);
        moved.LocalScale = target.WorldScale / (moved.Parent?.WorldScale ?? Vector3.One);
    }
}

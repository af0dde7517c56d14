namespace Morvane;

/// <summary>Stands on the screen where a target stands in the arena.</summary>
[ShortForm(nameof(targetKey))]
public sealed class FollowTutorialTargetWidget : SceneBehaviour, IAnyCurrentTutorialActionListener
{
    /// <summary>The key of the <see cref="TutorialTarget"/>, which is looked up at every step.</summary>
    public string targetKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    private TutorialTarget? _target;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToGame(listener => listener.AddAnyCurrentTutorialActionListener(this));

    public void OnAnyCurrentTutorialAction(GameEntity entity, TutorialAction value) =>
        _target = _onboardingService.GetTutorialTarget(targetKey);

    protected override void OnFrame()
    {
        if (_target is { IsDestroyed: false } && Runtime.Rendering.MainCamera is { } camera)
            Transform.Position = camera.WorldToScreenPoint(_target.Transform.Position);
    }
}

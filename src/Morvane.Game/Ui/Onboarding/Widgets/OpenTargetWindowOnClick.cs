namespace Morvane;

/// <summary>Opens a target's window when the button beside it is clicked.</summary>
public sealed class OpenTargetWindowOnClick : SceneBehaviour
{
    /// <summary>The key of the <see cref="TutorialTarget"/> beside the window.</summary>
    public string targetKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    public override void Validate(ContentReport report) => this.RequireBeside<Button>(report);

    protected override void OnEnabled() => Owner.Require<Button>().Clicked += Open;

    protected override void OnDisabled() => Owner.Require<Button>().Clicked -= Open;

    private void Open() => _onboardingService.GetTutorialTarget(targetKey)?.Owner.Find<Window>()?.Open();
}

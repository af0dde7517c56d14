namespace Morvane;

/// <summary>
/// Hides the canvas group beside it in the menu until a tutorial runs or has finished. Tutorials can be
/// missed, so never put it on a control that the player needs.
/// </summary>
public sealed class DisableUIBeforeOnboarding
    : SceneBehaviour,
        IAnyGameStateListener,
        IAnyCurrentTutorialListener
{
    /// <summary>The key of the tutorial.</summary>
    [Authored]
    private string _onboardingUniqueKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        contexts
            .Listen(this)
            .ToMeta(listener => listener.AddAnyGameStateListener(this))
            .ToGame(listener => listener.AddAnyCurrentTutorialListener(this));
    }

    public void SetVisible(bool isVisible) => Owner.Require<CanvasGroup>().SetActive(isVisible);

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.MainMenu)
            return;

        var running = _contexts.game.currentTutorialEntity?.currentTutorial.value;
        SetVisible(
            running?.uniqueKey == _onboardingUniqueKey
                || _onboardingService.IsTutorialFinished(_onboardingUniqueKey)
        );
    }

    public void OnAnyCurrentTutorial(GameEntity entity, TutorialBrain value)
    {
        if (value.uniqueKey == _onboardingUniqueKey)
            SetVisible(true);
    }

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);
}

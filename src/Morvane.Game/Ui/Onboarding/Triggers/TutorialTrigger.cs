namespace Morvane;

/// <summary>Starts the tutorial on its object when a condition is met.</summary>
public class TutorialTrigger : SceneBehaviour
{
    private TutorialBrain? _tutorialBrain;
    private Action? _completedCallback;

    public void Trigger()
    {
        if (_tutorialBrain is null)
        {
            _tutorialBrain = Owner.Require<TutorialBrain>();
            _tutorialBrain.onFinished.Add(OnTutorialFinished);
        }
        _tutorialBrain.BeginTutorial(this);
    }

    /// <param name="completedCallback">Called once, when the tutorial ends, is cancelled or refuses to start.</param>
    public void TriggerWithCallback(Action completedCallback)
    {
        _completedCallback = completedCallback;
        Trigger();
    }

    public void OnTutorialFinished()
    {
        var callback = _completedCallback;
        _completedCallback = null;
        callback?.Invoke();
    }

    /// <summary>Whether losing the round in which the tutorial was completed brings it back.</summary>
    public virtual bool ShouldRestartOnLevelFailure() => false;

    /// <summary>The brain passes each change of state on, once it has dealt with it itself.</summary>
    public virtual void OnGameState(GameState state) { }

    public override void Validate(ContentReport report) => this.RequireBeside<TutorialBrain>(report);
}

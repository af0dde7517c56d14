namespace Morvane;

/// <summary>One step of a tutorial. It acts when it begins, and calls <see cref="Next"/> when it is done.</summary>
public abstract class TutorialAction : SceneBehaviour
{
    /// <summary>Turns <see cref="targetInput"/> round: the step is for every other kind of input.</summary>
    public bool notFor;

    /// <summary>The kind of input that the step is for.</summary>
    public TutorialBrain.TutorialInputTarget targetInput;

    [Inject]
    private AnalyticsService _analyticsService = null!;

    private TutorialBrain _brain = null!;

    /// <summary>True while the step waits. One that moves on as it begins is never active.</summary>
    public bool IsActive { get; private set; }

    public void Setup(TutorialBrain brain) => _brain = brain;

    public bool IsFor(TutorialBrain.TutorialInputTarget input) =>
        targetInput == TutorialBrain.TutorialInputTarget.All || (targetInput == input) != notFor;

    public void Begin()
    {
        OnBegin();
        IsActive = _brain.CurrentAction == this;
    }

    public void End()
    {
        _analyticsService.OnTutorialStepCompleted(
            FormattableString.Invariant($"{_brain.uniqueKey}_{_brain.ActionID}")
        );
        if (!IsActive)
            return;

        OnEnd();
        IsActive = false;
    }

    public void Next() => _brain.NextAction();

    /// <summary>The tutorial was cancelled, whether or not this step had begun.</summary>
    public virtual void OnCancel() { }

    protected virtual void OnBegin() { }

    protected virtual void OnEnd() { }

    protected void NextIfActive()
    {
        if (IsActive)
            Next();
    }
}

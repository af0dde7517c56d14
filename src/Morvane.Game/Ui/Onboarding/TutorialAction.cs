namespace Morvane;

/// <summary>One step of a tutorial.</summary>
public abstract class TutorialAction : SceneBehaviour
{
    /// <summary>Turns <see cref="targetInput"/> round: the step is for every other kind of input.</summary>
    public bool notFor;

    /// <summary>The kind of input that the step is for.</summary>
    public TutorialBrain.TutorialInputTarget targetInput;
}

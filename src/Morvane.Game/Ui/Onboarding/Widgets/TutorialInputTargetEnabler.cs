namespace Morvane;

/// <summary>Shows the canvas group beside it only for one kind of input.</summary>
public sealed class TutorialInputTargetEnabler : SceneBehaviour
{
    /// <summary>The kind of input.</summary>
    public TutorialBrain.TutorialInputTarget target;

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void OnEnabled() =>
        Owner
            .Require<CanvasGroup>()
            .SetActive(
                target == TutorialBrain.TutorialInputTarget.All
                    || target == Owner.FindInParents<TutorialBrain>()?.InputTarget
            );
}

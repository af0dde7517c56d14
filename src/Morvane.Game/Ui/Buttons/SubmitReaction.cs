namespace Morvane;

/// <summary>A behaviour that does one thing when the button on its object is submitted.</summary>
public abstract class SubmitReaction : SceneBehaviour
{
    protected ButtonWrapper Wrapper => field ??= Owner.Require<ButtonWrapper>();

    public override void Validate(ContentReport report) => this.RequireBeside<ButtonWrapper>(report);

    protected override void OnCreated() => Wrapper.onSubmit.Add(OnSubmit);

    protected abstract void OnSubmit();
}

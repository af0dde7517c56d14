/*
 * Ties a plain button's click to the window assigned in the window field. The base class checks
 * that reference at injection and subscribes to the click at creation, and the subclass's OnClick
 * then opens or closes the window.
 */
namespace Morvane;

/// <summary>Acts on a window of the same tree when a plain <see cref="Button"/> is clicked.</summary>
[ShortForm(nameof(window))]
public abstract class DirectWindowButton : SceneBehaviour
{
    public Window window = null!;

    protected abstract string MissingWindowMessage { get; }

    [Inject]
    public void Init()
    {
        // Stops at injection with the object's path, so a forgotten reference does not surface
        // only at the first click.
        if (window is null)
            throw new InvalidOperationException(MissingWindowMessage + Owner.Path);
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Button>(report);

    protected override void OnCreated() => Owner.Require<Button>().Clicked += OnClick;

    protected abstract void OnClick();
}

public sealed class OpenWindowButton : DirectWindowButton
{
    protected override string MissingWindowMessage =>
        "OpenWindowButton - Missing Window Reference! Hierarchy: ";

    protected override void OnClick() => window.Open();
}

public sealed class CloseWindowButton : DirectWindowButton
{
    protected override string MissingWindowMessage => "CloseWindowButton - Missing Window Reference!";

    protected override void OnClick() => window.Close();
}

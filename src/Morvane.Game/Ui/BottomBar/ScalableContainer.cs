namespace Morvane;

/// <summary>Makes its rectangle as wide as the screen, within limits.</summary>
public sealed class ScalableContainer : SceneBehaviour
{
    public float minWidth = 270f;
    public float maxWidth = 450f;

    /// <summary>The canvas's height, in its own units.</summary>
    public float baseScreenHeight = 600f;

    public void UpdateContainer()
    {
        var screen = Runtime.Host.Screen.Size;
        var rectangle = Owner.Rectangle();
        rectangle.Size = rectangle.Size with
        {
            X = Math.Clamp(baseScreenHeight * screen.X / screen.Y, minWidth, maxWidth),
        };
    }

    public override void Validate(ContentReport report) =>
        report.Require(minWidth <= maxWidth, "minWidth must not be above maxWidth");

    protected override void OnCreated() => UpdateContainer();
}

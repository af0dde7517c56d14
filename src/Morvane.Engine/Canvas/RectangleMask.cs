namespace Morvane.Engine;

/// <summary>Cuts the graphics below it, and their pointer input, to its rectangle.</summary>
public sealed class RectangleMask : SceneBehaviour
{
    protected override void OnCreated() => Owner.Rectangle();
}

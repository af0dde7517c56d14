namespace Morvane;

/// <summary>Closes another window when the one on this object opens.</summary>
[ShortForm(nameof(targetWindow))]
public sealed class CloseTargetWindowOnOpen : SceneBehaviour
{
    public Window targetWindow = null!;

    protected override void OnCreated() => Owner.Require<Window>().opened.Add(targetWindow.Close);
}

/// <summary>Opens another window when the one on this object closes.</summary>
[ShortForm(nameof(targetWindow))]
public sealed class OpenTargetWindowOnClose : SceneBehaviour
{
    public Window targetWindow = null!;

    protected override void OnCreated() => Owner.Require<Window>().closed.Add(targetWindow.Open);
}

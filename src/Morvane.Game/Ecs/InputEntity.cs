using Morvane;

/// <summary>Beside its generated accessors, an input entity can ask for a window by its reference.</summary>
public sealed partial class InputEntity
{
    public void AddWindowOpenRequest(SmartReference referenceToWindow) =>
        AddWindowOpenRequest(FindWindow(referenceToWindow));

    public void AddWindowCloseRequest(SmartReference referenceToWindow) =>
        AddWindowCloseRequest(FindWindow(referenceToWindow));

    private static UiEntity FindWindow(SmartReference reference) =>
        Contexts.sharedInstance.ui.GetEntityWithSmartReference(reference)
        ?? throw new EcsException(
            $"Could not request the window of {reference}: no UI entity has that reference!",
            "Give the window this reference, and load its scene before making the request."
        );
}

namespace Morvane;

public static class PanelRequests
{
    /// <summary>Asks for a panel to become current. Without a panel, nothing happens.</summary>
    public static void RequestPanel(this Contexts contexts, UiEntity? panel)
    {
        if (panel is not null)
            contexts.input.CreateEntity().AddPanelOpenRequest(panel);
    }

    public static void RequestPanel(this Contexts contexts, SmartReference reference) =>
        contexts.RequestPanel(contexts.ui.GetEntityWithSmartReference(reference));
}

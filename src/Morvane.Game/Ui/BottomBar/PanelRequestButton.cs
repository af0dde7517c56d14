/*
 * The base class registers OnSubmit with the button, so a submit passes the reference to
 * RequestPanel.
 */
namespace Morvane;

/// <summary>Brings a panel into view.</summary>
[ShortForm(nameof(panelRef))]
public sealed class PanelRequestButton : SubmitReaction
{
    public SmartReference panelRef = null!;

    [Inject]
    private Contexts _contexts = null!;

    protected override void OnSubmit() => _contexts.RequestPanel(panelRef);
}

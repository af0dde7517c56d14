/*
 * Checks every frame whether the shared row scroller is being dragged sideways, and passes the
 * answer to a subclass. One disables its scroll view for as long as the drag lasts, the other ends
 * the drag of its own scroller.
 */
namespace Morvane;

/// <summary>Keeps something that scrolls inside a panel still while the row itself is dragged.</summary>
public abstract class PanelScrollController : SceneBehaviour
{
    [Inject]
    private Contexts _contexts = null!;

    protected override void OnFrame()
    {
        // The scroller exists only after PanelHorizontalScrollSystem has initialised.
        if (_contexts.ui.hasPanelHorizontalScroller)
            Follow(_contexts.ui.panelHorizontalScroller.value.IsDraggingHorizontally);
    }

    protected abstract void Follow(bool isRowDragged);
}

public sealed class PanelScrollRectController : PanelScrollController
{
    public override void Validate(ContentReport report) => this.RequireBeside<ScrollView>(report);

    protected override void Follow(bool isRowDragged) => Owner.Require<ScrollView>().Enabled = !isRowDragged;
}

public sealed class PanelUiScrollerController : PanelScrollController
{
    public override void Validate(ContentReport report) => this.RequireBeside<UiScroller>(report);

    protected override void Follow(bool isRowDragged)
    {
        // A stopped scroller ignores the pointer until the next press, even if the row is let go
        // first.
        if (isRowDragged && Owner.Require<UiScroller>().Scroller is { IsDragging: true } scroller)
            scroller.StopDrag();
    }
}

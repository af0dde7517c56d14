/*
 * Each frame eases the panel's local X towards its distance from the scroll position, measured in
 * panel widths.
 */
namespace Morvane;

/// <summary>Slides its panel to its place in the row.</summary>
public sealed class PanelView : PanelRowView, IUiObjectEntity
{
    private UiEntity? _panel;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        _panel = objectEntity.Entity;

    protected override void OnFrame()
    {
        if (ScrolledPast(_panel) is not { } distance)
            return;

        // One place is a screen's width at the base height plus a margin on both sides.
        var pitch = ScreenAspect * Config.panelBaseHeight + 2f * Config.panelMargin;
        var position = Transform.LocalPosition;
        // With the scroll at 1, panel 2 has distance -1 and heads for +pitch, one place to the
        // right.
        Transform.LocalPosition = position with { X = EaseTowards(position.X, -distance * pitch) };
    }
}

/*
 * Three reactive systems keep the row's scroller and the scroll position component in step. A new
 * current panel replaces the position with its index, and that replacement makes the last system
 * move the scroller there. All of them need the scroller that PanelHorizontalScrollSystem creates.
 */
namespace Morvane;

/// <summary>Sizes the scroller to the row once there are panels.</summary>
public sealed class PanelScrollSizeSystem(Contexts contexts) : ReactiveSystem<UiEntity>(contexts.ui)
{
    [Inject]
    private UiConfig _config = null!;

    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(UiMatcher.Panel);

    /// <summary>
    /// Positions run from 0 to the last index, so four panels give a width of 3. A single panel
    /// gives 0, which the scroller turns into 1.
    /// </summary>
    protected override void Execute(List<UiEntity> entities) =>
        contexts.ui.panelHorizontalScroller.value.SetSize(new Vector2(_config.panelCount - 1, 1f));
}

/// <summary>Makes the scroll position jump to the new panel. The views ease after it.</summary>
public sealed class PanelScrollPositionOnPanelChangeSystem(Contexts contexts)
    : ReactiveSystem<UiEntity>(contexts.ui)
{
    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(UiMatcher.CurrentPanel);

    protected override bool Filter(UiEntity entity) => entity.isCurrentPanel;

    protected override void Execute(List<UiEntity> entities)
    {
        // During a drag the pointer decides the position. Crossing 1.5 requests panel 2, and a
        // jump to 2 would tear the row from the finger.
        if (!contexts.ui.panelHorizontalScroller.value.IsDragging)
            contexts.ui.ReplacePanelHorizontalScrollPosition(entities[0].index.value);
    }
}

/// <summary>Keeps the scroller at the scroll position.</summary>
public sealed class PanelScrollPositionSyncSystem(Contexts contexts) : ReactiveSystem<UiEntity>(contexts.ui)
{
    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(UiMatcher.PanelHorizontalScrollPosition);

    protected override bool Filter(UiEntity entity) => entity.hasPanelHorizontalScrollPosition;

    protected override void Execute(List<UiEntity> entities) =>
        contexts.ui.panelHorizontalScroller.value.SetPosition(
            new Vector2(entities[0].panelHorizontalScrollPosition.value, 0f)
        );
}

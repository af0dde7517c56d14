/*
 * Feeds the base container with values read live from the UI context, while its two listeners
 * refresh the buttons or toggle the bar.
 */
namespace Morvane;

/// <summary>The menu's bottom bar. It follows the current panel, and hides for full-screen windows.</summary>
public sealed class PanelButtonsContainer
    : BottomButtonsContainer,
        IAnyCurrentPanelListener,
        IAnyWindowStackListener
{
    public override float Pos =>
        Ui.hasPanelHorizontalScrollPosition ? Ui.panelHorizontalScrollPosition.value : 0f;

    public override float Max => Config.panelCount;

    /// <summary>
    /// Falls back to index 0 while no panel is current.
    /// </summary>
    public override int ActiveButtonIndex => Ui.currentPanelEntity?.index.value ?? 0;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts
            .Listen(this)
            .ToUi(listener =>
            {
                listener.AddAnyCurrentPanelListener(this);
                listener.AddAnyWindowStackListener(this);
            });

    public void OnAnyCurrentPanel(UiEntity entity) => UpdateButtons(instant: false);

    /// <summary>
    /// The whole stack is tested, not just the newest window.
    /// </summary>
    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value) =>
        SetShown(!FullScreenWindow.IsAnyIn(value));
}

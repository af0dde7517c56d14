/*
 * Judges visibility by the scroll position, and openness by the context's groups of panels and
 * windows.
 */
namespace Morvane;

/// <summary>Answers questions about panels and windows.</summary>
public sealed class UiService(Contexts contexts, UiConfig config)
{
    private readonly Group<UiEntity> _panels = contexts.ui.GetGroup(UiMatcher.Panel);
    private readonly Group<UiEntity> _windows = contexts.ui.GetGroup(UiMatcher.Window);

    /// <summary>
    /// Distance is counted in panels. With a threshold of 0.05 the limit is 0.95: panel 1 is
    /// visible at scroll position 0.1, a distance of 0.9, but not at 0.02.
    /// </summary>
    public bool IsPanelVisible(int panelIndex) =>
        MathF.Abs(contexts.ui.panelHorizontalScrollPosition.value - panelIndex)
        <= 1f - config.panelCameraCullingTreshold;

    public bool IsPanelOpened(SmartReference reference) => IsOpened(_panels, reference);

    public bool IsWindowOpened(SmartReference reference) => IsOpened(_windows, reference);

    /// <summary>
    /// The reference's presence is tested before its value, which cannot be read from an entity
    /// without one.
    /// </summary>
    private static bool IsOpened(Group<UiEntity> group, SmartReference reference) =>
        group.Any(entity =>
            entity.isOpened && entity.hasSmartReference && entity.smartReference.value == reference
        );
}

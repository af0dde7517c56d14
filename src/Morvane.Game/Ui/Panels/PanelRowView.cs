namespace Morvane;

/// <summary>A view that eases after the scroll position of the panel row.</summary>
public abstract class PanelRowView : SceneBehaviour
{
    [Inject]
    private Contexts _contexts = null!;

    [Inject]
    private UiConfig _config = null!;

    protected UiContext Ui => _contexts.ui;

    protected UiConfig Config => _config;

    protected float ScreenAspect => Runtime.Host.Screen.Size.X / Runtime.Host.Screen.Size.Y;

    /// <summary>How many panels the row has scrolled past this one; null until both exist.</summary>
    protected float? ScrolledPast(UiEntity? panel) =>
        Ui.hasPanelHorizontalScrollPosition && panel is { hasIndex: true }
            ? Ui.panelHorizontalScrollPosition.value - panel.index.value
            : null;

    /// <summary>One frame's step towards a target; all the way while time stands still.</summary>
    protected float EaseTowards(float value, float target) =>
        Time.TimeScale == 0f
            ? target
            : float.Lerp(value, target, MathF.Min(_config.panelScrollLerpSpeed * Time.DeltaTime, 1f));
}

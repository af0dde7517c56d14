/*
 * Creates the row's scroller and scroll position, then on each step reads the scroller's drag
 * state, but only in the main menu with no window open and a panel current. A sideways drag copies
 * its position to the shared component, and a release snaps to a whole panel; either may request a
 * new one. The release flag drops at the end of the scroller's next update, so a step must come
 * before that.
 */
namespace Morvane;

/// <summary>Owns the scroller of the panel row, and turns a drag of it into panel requests.</summary>
public sealed class PanelHorizontalScrollSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private readonly UiContext _ui = contexts.ui;

    [Inject]
    private UiConfig _config = null!;

    [Inject]
    private IHost _host = null!;

    public void Initialize()
    {
        _ui.ReplacePanelHorizontalScroller(
            new Scroller(Vector2.One, _config.deceleration, _config.dragScale, _config.dragThreshold)
            {
                possibleOvershoot = _config.panelOvershootPercentage,
            }
        );
        _ui.ReplacePanelHorizontalScrollPosition(0f);
    }

    public void Execute()
    {
        if (
            contexts.meta.CurrentState != GameState.MainMenu
            || _ui.currentWindowEntity is not null
            || _ui.currentPanelEntity is not { } panel
        )
            return;

        var scroller = _ui.panelHorizontalScroller.value;
        var current = panel.index.value;
        // On a screen twice as wide, a unit of travel scrolls half as far, so a full-width swipe
        // covers the same distance.
        scroller.dragScale = _config.dragScale * _config.panelBaseWidth / _host.Screen.Size.X;
        if (scroller.IsDraggingHorizontally)
            MoveTo(scroller.Position.X, current);
        else if (scroller.IsDraggingVertically)
            scroller.StopDrag();
        else if (scroller.JustStoppedDragging)
            Settle(scroller, current);
    }

    private void Settle(Scroller scroller, int current)
    {
        var target = ClampToRow(
            current + SwipeOffset(scroller.ReleasedVelocity.X, scroller.Position.X - current)
        );
        scroller.SetPosition(new Vector2(target, 0f));
        MoveTo(target, current);
    }

    /// <summary>
    /// With a swipe offset of 0.6, a release at 1.2 from panel 1 at speed 0.5 gives 0.7 and steps
    /// to panel 2. Past 1.5 the drag itself has requested panel 2; once that is current, the
    /// distance is negative and a forward swipe adds no second step.
    /// </summary>
    private int SwipeOffset(float velocity, float distance) =>
        velocity * distance > 0f && MathF.Abs(velocity + distance) >= _config.panelSwipeOffset
            ? MathF.Sign(distance)
            : 0;

    private void MoveTo(float position, int current)
    {
        // Written in place, since a replace would be fed back into the scroller.
        _ui.panelHorizontalScrollPosition.value = position;

        // Overshoot may round to an index outside the row, hence the clamp before the lookup.
        var closest = ClampToRow((int)MathF.Round(position, MidpointRounding.ToEven));
        if (closest != current)
            contexts.RequestPanel(_ui.GetPanelEntityWithIndex(closest));
    }

    private int ClampToRow(int index) => Math.Clamp(index, 0, _config.panelCount - 1);
}

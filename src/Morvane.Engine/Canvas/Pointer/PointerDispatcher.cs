namespace Morvane.Engine;

/// <summary>Turns the pointer's presses and moves into events for the objects on the canvases.</summary>
internal sealed class PointerDispatcher(CanvasSystem canvases, Log log)
{
    /// <summary>The share of the screen's width that a press on a button may slip before it is a drag.</summary>
    private const float DragThreshold = 0.02f;

    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _draggable;
    private Vector2 _pressPosition;
    private Vector2 _dragPosition;
    private bool _isDragging;

    /// <summary>The nearest object, from this one up, that has an enabled handler.</summary>
    public static SceneObject? FindReceiver<THandler>(SceneObject? from)
    {
        for (; from is not null; from = from.Transform.Parent?.Owner)
        {
            for (var i = 0; i < from.Behaviours.Count; i++)
            {
                if (from.Behaviours[i] is { IsRunning: true } and THandler)
                    return from;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the press to the objects under the pointer. A control takes it only where the player could have
    /// seen it answering for a moment; otherwise the press and its release leave it alone, even if it answers
    /// by the release, as a window that was still opening at the press does.
    /// </summary>
    public void Press(Vector2 position)
    {
        var hit = canvases.Pick(position, out var isNoticed);
        _pressPosition = _dragPosition = position;
        _clickable = FindReceiver<IPointerClickHandler>(hit);
        _pressed = FindReceiver<IPointerDownHandler>(hit) ?? FindReceiver<IPointerUpHandler>(hit);
        _draggable = FindReceiver<IDragHandler>(hit);
        if (_clickable is not null && !(isNoticed && CanvasGroup.AllowsInteraction(_clickable.Transform)))
        {
            if (_pressed == _clickable)
                _pressed = null;
            _clickable = null;
        }
        Send<IPointerDownHandler>(_pressed, At(position), static (h, e) => h.OnPointerDown(e));
    }

    public void Move(Vector2 position)
    {
        if (_draggable is null || position == _dragPosition)
            return;
        if (!_isDragging && !TryStartDrag(position))
            return;

        var pointer = At(position) with { Delta = position - _dragPosition };
        _dragPosition = position;
        Send<IDragHandler>(_draggable, pointer, static (h, e) => h.OnDrag(e));
    }

    /// <summary>
    /// Ends the press: a click only where it began on a control that took it, and ends on the same one. A press
    /// that is taken from the player ends without a click.
    /// </summary>
    public void Release(Vector2 position, bool mayClick)
    {
        var pointer = At(position);
        var isClick =
            mayClick
            && _clickable is not null
            && FindReceiver<IPointerClickHandler>(canvases.Pick(position)) == _clickable;
        Send<IPointerUpHandler>(_pressed, pointer, static (h, e) => h.OnPointerUp(e));
        if (isClick)
            Send<IPointerClickHandler>(_clickable, pointer, static (h, e) => h.OnPointerClick(e));
        if (_isDragging)
            Send<IEndDragHandler>(_draggable, pointer, static (h, e) => h.OnEndDrag(e));
        _pressed = _clickable = _draggable = null;
        _isDragging = false;
    }

    public void Scroll(Vector2 position, Vector2 notches) =>
        Send<IScrollHandler>(
            FindReceiver<IScrollHandler>(canvases.Pick(position)),
            At(position) with
            {
                ScrollDelta = notches,
            },
            static (h, e) => h.OnScroll(e)
        );

    private bool TryStartDrag(Vector2 position)
    {
        // With no click at stake, as on a joystick, the first pixel counts.
        var takesOver = _clickable is not null && _clickable != _draggable;
        if (takesOver && Vector2.Distance(position, _pressPosition) < DragThreshold * canvases.ScreenSize.X)
            return false;

        _isDragging = true;
        if (takesOver)
            _clickable = null;
        if (_pressed != _draggable)
        {
            Send<IPointerUpHandler>(_pressed, At(position), static (h, e) => h.OnPointerUp(e));
            _pressed = null;
        }

        return true;
    }

    private PointerEvent At(Vector2 position) => new(position, _pressPosition, IsDragging: _isDragging);

    private void Send<THandler>(
        SceneObject? target,
        PointerEvent pointer,
        Action<THandler, PointerEvent> call
    )
    {
        if (target is not { IsActiveInScene: true })
            return;

        // A handler may hide the object; those after it still hear the event.
        for (var i = 0; i < target.Behaviours.Count; i++)
        {
            if (target.Behaviours[i] is not ({ Enabled: true } and THandler handler))
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception error)
            {
                log.Error($"{typeof(THandler).Name} of {target.Path}", error);
            }
        }
    }
}

namespace Morvane.Engine;

// An event starts at the graphic under the pointer and bubbles up to the first object with an enabled
// handler of its kind. Every such handler on that object is called.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on its object, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and a release on the same object, unless another one took the drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

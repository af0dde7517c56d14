namespace Morvane.Engine;

/// <summary>The pointer at the moment of an event. Positions are screen pixels from the bottom left.</summary>
/// <param name="Delta">The movement since the previous drag event.</param>
/// <param name="ScrollDelta">Notches of the wheel; positive y is away from the player.</param>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 PressPosition = default,
    Vector2 Delta = default,
    Vector2 ScrollDelta = default,
    bool IsDragging = false
);

namespace Morvane.Engine;

public enum InputEventKind
{
    PointerMoved,
    PointerDown,
    PointerUp,
    Scrolled,
    KeyPressed,
    CharacterTyped,
}

public enum Key
{
    None,
    Escape,
    Backquote,
    Enter,
    Backspace,
    Tab,
    Up,
    Down,
}

/// <param name="Position">Of the pointer, in screen pixels with y up.</param>
/// <param name="Scroll">Wheel notches; positive is away from the user.</param>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    float Scroll = 0f,
    Key Key = Key.None,
    char Character = '\0'
);

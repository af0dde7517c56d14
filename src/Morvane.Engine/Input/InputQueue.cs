/*
 * Buffers input first in, first out: each feeding call appends to the queue, and TryRead removes
 * from its front until it returns false.
 */
namespace Morvane.Engine;

/// <summary>An input source that is fed by a window, a test or a scripted player.</summary>
public sealed class InputQueue : IInputSource
{
    private readonly Queue<InputEvent> _events = new();

    public bool TryRead(out InputEvent input) => _events.TryDequeue(out input);

    public void MovePointer(Vector2 position) => _events.Enqueue(new(InputEventKind.PointerMoved, position));

    public void PressPointer(Vector2 position) => _events.Enqueue(new(InputEventKind.PointerDown, position));

    public void ReleasePointer(Vector2 position) => _events.Enqueue(new(InputEventKind.PointerUp, position));

    public void Scroll(Vector2 position, float notches) =>
        _events.Enqueue(new(InputEventKind.Scrolled, position, notches));

    /// <summary>
    /// Position stays at its default here, so a reader must check the kind before using it.
    /// </summary>
    public void PressKey(Key key) => _events.Enqueue(new(InputEventKind.KeyPressed, Key: key));

    /// <summary>
    /// Queues one event per UTF-16 unit, so an emoji stored as a surrogate pair arrives as two.
    /// </summary>
    public void Type(string text)
    {
        foreach (var character in text)
            _events.Enqueue(new(InputEventKind.CharacterTyped, Character: character));
    }
}

/*
 * Each call of Poll queues what changed in the left button, pointer, wheel and keys since the last
 * one. Positions pass through WindowScreen, which turns them into the area's pixels with y up.
 * Button changes reach the queue by two routes, the peeked X11 events and the library's latest
 * state, and the shared _isHeld keeps one change from being queued twice.
 */
using Morvane.Engine;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>Turns the window's mouse and keyboard into the engine's input events.</summary>
internal sealed class WindowInput(InputQueue queue, WindowScreen screen)
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Grave, Key.Backquote),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
    ];

    private Vector2 _lastPosition;
    private bool _isHeld;

    public void Poll()
    {
        // Peeking must come before PollInputEvents, which takes the waiting events out of the
        // queue.
        var buttonChanges = X11ButtonEvents.Peek();
        Raylib.PollInputEvents();
        // ToScreen reads the measured area, so a resize has to be taken in before any position is
        // converted.
        screen.Measure();

        foreach (var (isDown, place) in buttonChanges)
            SetHeld(isDown, screen.ToScreen(place));
        ReadPointer();
        ReadKeys();
    }

    private void ReadPointer()
    {
        var position = screen.ToScreen(Raylib.GetMousePosition());
        if (position != _lastPosition)
            queue.MovePointer(position);
        _lastPosition = position;

        SetHeld(Raylib.IsMouseButtonDown(MouseButton.Left), position);
        if (Raylib.GetMouseWheelMove() is not 0f and var notches)
            queue.Scroll(position, notches);
    }

    private void SetHeld(bool isHeld, Vector2 position)
    {
        // Only a change is queued: after a peeked press and release, ReadPointer's call with false
        // adds nothing.
        if (isHeld && !_isHeld)
            queue.PressPointer(position);
        else if (!isHeld && _isHeld)
            queue.ReleasePointer(position);
        _isHeld = isHeld;
    }

    /// <summary>Text comes first, so that a line typed within one frame is complete when Enter arrives.</summary>
    private void ReadKeys()
    {
        while (Raylib.GetCharPressed() is not 0 and var character)
            queue.Type(char.ConvertFromUtf32(character));

        while (Raylib.GetKeyPressed() is not 0 and var pressed)
        {
            foreach (var (from, to) in Keys)
            {
                if ((int)from == pressed)
                    queue.PressKey(to);
            }
        }
        // GetKeyPressed reports a held key once, so the repeats of Backspace are asked for
        // separately.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            queue.PressKey(Key.Backspace);
    }
}

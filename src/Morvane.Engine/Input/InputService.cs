namespace Morvane.Engine;

/// <summary>The state of the one pointer and of the keys in this frame. It also sends the pointer's events.</summary>
public sealed class InputService
{
    private readonly IInputSource _source;
    private readonly PointerDispatcher _dispatcher;
    private readonly List<InputEvent> _keyboardEvents = [];
    private bool _hasLostFocus;
    private bool _areKeysHidden;

    internal InputService(IInputSource source, CanvasSystem canvases, Application application, Log log)
    {
        _source = source;
        _dispatcher = new PointerDispatcher(canvases, log);
        application.FocusChanged += hasFocus => _hasLostFocus |= !hasFocus;
    }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerHeld { get; private set; }

    public bool WasPointerPressed { get; private set; }

    public bool WasPointerReleased { get; private set; }

    /// <summary>Whether further touches are wanted. A mouse has none, so this changes nothing on a desktop.</summary>
    public bool MultiTouch { get; set; } = true;

    /// <summary>This frame's pressed keys and typed characters, in order.</summary>
    public IReadOnlyList<InputEvent> KeyboardEvents => _keyboardEvents;

    /// <summary>Set by the open console. From the next frame on, <see cref="WasKeyPressed"/> sees no keys.</summary>
    internal bool IsKeyboardCaptured { get; set; }

    public bool WasKeyPressed(Key key)
    {
        if (_areKeysHidden)
            return false;

        foreach (var input in _keyboardEvents)
        {
            if (input.Kind == InputEventKind.KeyPressed && input.Key == key)
                return true;
        }

        return false;
    }

    internal void Update()
    {
        WasPointerPressed = WasPointerReleased = false;
        _areKeysHidden = IsKeyboardCaptured;
        _keyboardEvents.Clear();
        while (_source.TryRead(out var input))
            Handle(input);

        // The release would go to another window, and the press would never end.
        if (_hasLostFocus)
            Release(mayClick: false);
        _hasLostFocus = false;
    }

    private void Handle(InputEvent input)
    {
        if (input.Kind is InputEventKind.KeyPressed or InputEventKind.CharacterTyped)
        {
            _keyboardEvents.Add(input);
            return;
        }

        PointerPosition = input.Position;
        _dispatcher.Move(PointerPosition);
        switch (input.Kind)
        {
            case InputEventKind.PointerDown:
                Release(mayClick: false);
                IsPointerHeld = WasPointerPressed = true;
                _dispatcher.Press(PointerPosition);
                break;
            case InputEventKind.PointerUp:
                Release(mayClick: true);
                break;
            case InputEventKind.Scrolled:
                _dispatcher.Scroll(PointerPosition, new Vector2(0f, input.Scroll));
                break;
        }
    }

    private void Release(bool mayClick)
    {
        if (!IsPointerHeld)
            return;
        IsPointerHeld = false;
        WasPointerReleased = true;
        _dispatcher.Release(PointerPosition, mayClick);
    }
}

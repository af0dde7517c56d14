namespace Morvane.Automation;

/// <summary>Holds the on-screen joystick with the pointer.</summary>
internal sealed class JoystickHand(GameDriver game)
{
    private GameplayJoystick? _joystick;
    private Vector2? _pointer;

    private bool HasGrip =>
        _pointer is not null
        && game.Contexts.game is { hasIsGameplayInputActive: true, isGameplayInputActive.value: true };

    /// <summary>Pushes the stick to its rim, first taking hold of it if nothing covers it.</summary>
    /// <param name="heading">Degrees clockwise from the top of the screen.</param>
    public void Push(float heading)
    {
        if (!HasGrip)
            Grip();
        if (!HasGrip)
            return;

        var rim = _joystick!.joystickViewRect.WorldBounds;
        _pointer = rim.Center + Compass.Direction(heading) * rim.Width / 2f;
        game.Input.MovePointer(_pointer.Value);
    }

    public void Release()
    {
        if (_pointer is { } point)
            game.Input.ReleasePointer(point);
        _pointer = null;
    }

    private void Grip()
    {
        Release();
        if (_joystick is not { IsRunning: true })
            _joystick = game.Runtime.Scenes.Find<GameplayJoystick>();
        _pointer = _joystick is null ? null : game.FindClickPoint([_joystick.Owner]);
        if (_pointer is not { } point)
            return;
        game.Input.PressPointer(point);
        game.RunFrames();
    }
}

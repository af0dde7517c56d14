namespace Morvane;

/// <summary>An arrow by the car that points where the stick does, while it is pushed.</summary>
public sealed class InputArrowCarView : SceneBehaviour
{
    /// <summary>The arrow; it points along this object's z.</summary>
    [Authored]
    private Renderer _renderer = null!;

    [Inject]
    private Contexts _contexts = null!;

    // Late, because the car that carries the arrow turns during the frame.
    protected override void OnLateFrame()
    {
        if (!_contexts.input.hasJoystickInput)
            return;
        var stick = _contexts.input.joystickInput.value;
        _renderer.Enabled = stick != Vector2.Zero;
        if (_renderer.Enabled)
            Transform.Rotation = Rotations.Look(new Vector3(stick.X, 0f, stick.Y));
    }
}

namespace Morvane;

/// <summary>The paddle of a ball-and-paddle prototype; it moves to the side of the screen that is held.</summary>
public sealed class Brick : Base
{
    /// <summary>Units per second with the pointer at the edge of the screen.</summary>
    public float moveSpeed = 1f;

    private float HorizontalAxis =>
        Runtime.Input.IsPointerHeld
            ? Scalar.Lerp(-1f, 1f, Runtime.Input.PointerPosition.X / Runtime.Host.Screen.Size.X)
            : 0f;

    protected override void OnFrame() =>
        rigidbodyCached?.Velocity = Vectors.Right * HorizontalAxis * moveSpeed;
}

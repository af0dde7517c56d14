/*
 * Turns the pivot by the pending request, then shrinks that request, so the turn carries on after
 * a drag ends. InputToRotateRequestSystem, which runs earlier in CameraSystem, writes and removes
 * the same request.
 */
namespace Morvane;

/// <summary>Turns the menu's camera pivot as requested, and lets the turn die away.</summary>
public sealed class RotateCameraSystem(Contexts contexts)
    : GameStateExecuteSystem(contexts, GameState.MainMenu)
{
    private const float SmallestRequest = 0.01f;

    [Inject]
    private CameraConfig _config = null!;

    [Inject]
    private FrameTimer _frameTimer = null!;

    protected override void Execute()
    {
        var game = _contexts.game;
        if (!game.hasRotateRequest || game.cameraPivotEntity is not { } pivot)
            return;

        var request = game.rotateRequest.value;
        var transform = pivot.transform.instance;
        // Normalizing keeps rounding errors from building up over repeated products.
        transform.LocalRotation = Quaternion.Normalize(
            transform.LocalRotation * Rotations.AroundAxis(request * _config.rotateSpeed, Vectors.Up)
        );

        // The lerp only nears zero, so the threshold ends the turn. At damping 1 and a 0.02 s
        // frame, a request of 1 becomes 0.98.
        if (_config.damping == 0f || MathF.Abs(request) < SmallestRequest)
            game.RemoveRotateRequest();
        else
            game.ReplaceRotateRequest(Scalar.Lerp(request, 0f, _frameTimer.DeltaTime * _config.damping));
    }
}

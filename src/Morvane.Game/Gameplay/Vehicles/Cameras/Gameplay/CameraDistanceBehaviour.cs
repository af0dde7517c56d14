/*
 * In each physics step, maps the player's speed to a distance and writes it to the virtual
 * camera's framing body.
 */
namespace Morvane;

/// <summary>Pulls a framing camera back as the player's car speeds up.</summary>
public sealed class CameraDistanceBehaviour : SceneBehaviour
{
    [Inject]
    private CameraConfig _config = null!;

    [Inject]
    private CarMovementConfig _carMovement = null!;

    [Inject]
    private Contexts _contexts = null!;

    private FramingBody? _body;

    /// <summary>
    /// Null if the camera has another kind of body; the physics step then does nothing.
    /// </summary>
    protected override void OnCreated() => _body = Owner.Require<VirtualCamera>().Body as FramingBody;

    protected override void OnPhysicsStep()
    {
        if (_body is null || _contexts.game.playerEntity is not { hasVelocity: true } player)
            return;

        // A speed of 10 against a maximum of 40 gives 0.25, so distances of 8 and 16 yield 10.
        var pace = player.velocity.value.Length() / _carMovement.maxVelocity.Y;
        _body.CameraDistance = Scalar.Lerp(_config.minDistance, _config.maxDistance, pace);
    }
}

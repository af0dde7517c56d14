/*
 * Turns joystick input into the player's movement direction on the ground plane, relative to the
 * camera's yaw.
 */
namespace Morvane;

/// <summary>Points the player's car where the stick points, as the camera sees it, while the round is on.</summary>
public sealed class SetPlayerDirectionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.JoystickInput);

    protected override bool Filter(InputEntity entity) => entity.hasJoystickInput;

    protected override void Execute(List<InputEntity> entities)
    {
        if (contexts.game.playerEntity is not { } player)
            return;

        // Normalizing drops the strength of the push: (0.3, 0.4) becomes (0.6, 0.8). With no stage
        // going on, the direction becomes zero.
        var stick = contexts.game.IsStageGoingOn()
            ? entities[0].joystickInput.value.Normalized
            : Vector2.Zero;
        var cameraYaw = contexts.meta.hasCameraYRotation ? contexts.meta.cameraYRotation.value : 0f;
        // Stick Y becomes world Z, so at yaw 0 a push of (0, 1) gives (0, 0, 1).
        player.movementDirection.value = Rotations
            .Euler(0f, cameraYaw, 0f)
            .Rotate(new Vector3(stick.X, 0f, stick.Y));
    }
}

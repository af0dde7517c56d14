namespace Morvane;

/// <summary>Lets the player's car fall. Arenas are flat, so it is not registered.</summary>
public sealed class ApplyGravitySystem(Contexts contexts) : DrivingSystem(contexts)
{
    [Inject]
    private CarMovementConfig _carMovementConfig = null!;

    protected override void Drive(GameEntity car)
    {
        if (!car.isPlayer)
            return;

        var velocity = car.velocity.value;
        var down = car.isGrounded ? -car.crossUp.value : Vectors.Down;
        var room = MathF.Max(velocity.Y + _carMovementConfig.maxGravity, 0f);
        car.ReplaceVelocity(velocity + down * MathF.Min(room, _carMovementConfig.gravityVelocity * Step));
    }
}

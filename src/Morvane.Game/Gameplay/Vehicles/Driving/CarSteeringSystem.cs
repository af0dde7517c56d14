namespace Morvane;

/// <summary>Turns each living car towards its movement direction, and levels it.</summary>
public sealed class CarSteeringSystem(Contexts contexts) : DrivingSystem(contexts)
{
    /// <summary>A wall pushes a stopped car back by a hair. Taken for reversing, that would wedge it.</summary>
    private const float SlowestReversing = 0.5f;

    /// <returns>Degrees per second; positive to the right, also when the direction is dead astern.</returns>
    public static float GetSteering(
        CarMovementConfig carConfig,
        Transform transform,
        Vector3 movementDirection
    )
    {
        var angle = transform.YawTowards(movementDirection);
        return carConfig.maxSteering * Math.Clamp(angle / carConfig.maximumSteerAngle, -1f, 1f);
    }

    protected override void Drive(GameEntity car)
    {
        if (car.isKilled)
            return;

        var config = car.carMovementConfig.value;
        var transform = car.transform.instance;
        var body = car.rigidbody.value;
        var speed = Vector3.Dot(body.Velocity, GroundForward(car));

        var grip =
            (SurfaceOf(car)?.steeringMultiplier ?? 1f)
            * (car.isGrounded ? 1f : config.steeringMultiplierInAir);
        var direction = speed < -SlowestReversing ? -1f : 1f;
        var response = direction * config.steeringBySpeed.Evaluate(speed / config.maxSpeedForward);
        var turn = grip * response * GetSteering(config, transform, car.movementDirection.value) * Step;

        var rotation = Rotations.Euler(0f, transform.EulerAngles.Y + turn, 0f);
        body.MoveRotation(rotation);
        car.ReplaceRotation(rotation.EulerAngles);
    }
}

/*
 * Turns throttle, surface and upgrades into the velocity of a car on the ground. Drive stores the
 * result of CalculateGroundedVelocity, which starts from the rigidbody's current velocity, takes
 * friction off along both ground axes, adds throttle along the nose and clamps the length. The
 * axes come from the car's crossUp, so the ground checks must run first.
 */
namespace Morvane;

/// <summary>Gives each car on the ground its next velocity: friction, then throttle, then the speed limit.</summary>
public sealed class CalculateGroundedVelocitySystem(Contexts contexts) : DrivingSystem(contexts)
{
    /// <summary>Acceleration is looked up at this speed whatever the car's own, so only upgrades change it.</summary>
    private const float ReferenceSpeed = 1f;

    private readonly Group<MetaEntity> _permanentSpeedUpgrades = contexts.meta.GetGroup(
        MetaMatcher.AllOf(MetaMatcher.CarConfig, MetaMatcher.MaxSpeedModifier)
    );

    public static float GetAcceleration(
        CarMovementConfig carConfig,
        float accelerationModifier,
        float forwardVelocity
    )
    {
        var range = carConfig.maxAccelerationForward;
        if (accelerationModifier < 0f)
            return range.Y;

        var speed = MathF.Abs(forwardVelocity);
        // A modifier of 0 causes no division, as no speed is below it. At ReferenceSpeed 1,
        // modifier 1 gives place 1, where the default curve is 0 and the result is range.X;
        // modifier 4 gives place 0.25.
        var place = speed < accelerationModifier ? speed / accelerationModifier : 1f;
        return range.X + carConfig.accelerationCurve.Evaluate(place) * (range.Y - range.X);
    }

    public Vector3 CalculateGroundedVelocity(GameEntity car)
    {
        // Leaving here also skips velocityModifier, so a killed car gets exactly zero.
        if (car.isKilled)
            return Vector3.Zero;

        var throttle = car.hasMovementDirection ? car.movementDirection.value.Length() : 0f;
        var modifier = car.hasAccelerationModifier ? car.accelerationModifier.value : 1f;
        var acceleration = GetAcceleration(car.carMovementConfig.value, modifier, ReferenceSpeed);

        var velocity = AfterFriction(car, throttle) + GroundForward(car) * (throttle * acceleration * Step);
        velocity = velocity.ClampLength(SpeedLimit(car));
        return car.hasVelocityModifier ? velocity + car.velocityModifier.value : velocity;
    }

    protected override void Drive(GameEntity car)
    {
        if (car.isGrounded)
            car.ReplaceVelocity(CalculateGroundedVelocity(car));
    }

    private Vector3 AfterFriction(GameEntity car, float throttle)
    {
        var config = car.carMovementConfig.value;
        var surface = SurfaceOf(car);
        var velocity = car.rigidbody.value.Velocity;
        var forward = GroundForward(car);

        // Throttle lifts forward friction only while the car stands or rolls forward; when it
        // rolls backwards, friction and throttle both work against the motion.
        var isPulling = throttle != 0f && Vector3.Dot(velocity, forward) >= 0f;
        var braking = isPulling ? 0f : config.forwardFriction * (surface?.forwardFrictionMultiplier ?? 1f);
        var grip = config.lateralFriction * (surface?.lateralFrictionMultiplier ?? 1f);
        return velocity - Loss(velocity, forward, braking) - Loss(velocity, GroundLeft(car), grip);
    }

    /// <summary>What friction takes along an axis in one step: never more than there is.</summary>
    private Vector3 Loss(Vector3 velocity, Vector3 axis, float friction) =>
        axis * Scalar.MoveTowards(0f, Vector3.Dot(velocity, axis), friction * Step);

    private float SpeedLimit(GameEntity car)
    {
        float limit = car.carMovementConfig.value.maxVelocity.X;
        if (car.hasMaxSpeedModifier)
            limit += car.maxSpeedModifier.value;
        // Permanent upgrades are matched by model: with maxVelocity.X 10, a modifier of 2 on the
        // car and 3 on its model's meta entity, the limit is 15.
        foreach (var upgraded in _permanentSpeedUpgrades)
        {
            if (car.hasCarConfig && upgraded.carConfig.value == car.carConfig.value)
                limit += upgraded.maxSpeedModifier.value;
        }
        return limit;
    }
}

/*
 * Projects the rigidbody's velocity onto the two ground axes that DrivingSystem derives from the
 * transform and crossUp, so crossUp must exist before this runs; both results are signed.
 */
namespace Morvane;

/// <summary>Measures each car's speed along and across its nose.</summary>
public sealed class CalculateCarVelocitiesSystem(Contexts contexts) : DrivingSystem(contexts)
{
    protected override void Drive(GameEntity car)
    {
        if (!car.hasForwardVelocity)
            car.AddForwardVelocity(0f);
        if (!car.hasRightVelocity)
            car.AddRightVelocity(0f);

        var velocity = car.rigidbody.value.Velocity;
        car.forwardVelocity.value = Vector3.Dot(velocity, GroundForward(car));
        car.rightVelocity.value = Vector3.Dot(velocity, GroundLeft(car));
    }
}

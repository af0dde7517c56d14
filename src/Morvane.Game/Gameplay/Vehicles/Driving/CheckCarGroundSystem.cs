namespace Morvane;

/// <summary>Finds out with one ray whether a car is on the ground, and on what kind.</summary>
public sealed class CheckCarGroundSystem(Contexts contexts) : DrivingSystem(contexts)
{
    /// <summary>Ground is found this far above and below the car's origin.</summary>
    private const float Reach = 0.5f;

    [Inject]
    private PhysicsWorld _physics = null!;

    public void CheckCarGround(GameEntity car)
    {
        var transform = car.transform.instance;
        if (!car.hasCrossUp)
            car.AddCrossUp(transform.Up);

        var origin = transform.Position + Vectors.Up * Reach;
        var layers = car.carMovementConfig.value.collidableLayers;
        car.isGrounded = _physics.CastRay(origin, Vectors.Down, 2f * Reach, layers, out var hit);
        if (!car.isGrounded)
            return;

        car.crossUp.value = hit.Normal;
        if (hit.Collider.Owner.FindInParents<SurfaceView>() is { } surface)
            car.ReplaceGroundSurface(surface.parameters);
    }

    protected override void Drive(GameEntity car) => CheckCarGround(car);
}

/*
 * Refines crossUp after CheckCarGroundSystem has set it. FindGround casts a ray down at each of
 * four corners, NormalOf turns three hits into a triangle's normal, and CheckCrossUp blends two
 * such normals with the existing crossUp. A car without a sphere collider keeps the value it had.
 */
namespace Morvane;

/// <summary>Evens out the ground's normal with four rays around the car's sphere.</summary>
public sealed class CheckCrossUpSystem(Contexts contexts) : DrivingSystem(contexts)
{
    [Inject]
    private PhysicsWorld _physics = null!;

    public static Vector3 getTriangleNormal(Vector3 pa, Vector3 pb, Vector3 pc) =>
        Vector3.Cross(pb - pa, pc - pa).Normalized;

    public void CheckCrossUp(GameEntity car)
    {
        if (car.transform.instance.Owner.FindInChildren<SphereCollider>() is not { } sphere)
            return;

        var layers = car.carMovementConfig.value.collidableLayers;
        var northWest = FindGround(sphere, new Vector3(-1f, 0f, 1f), layers);
        var northEast = FindGround(sphere, new Vector3(1f, 0f, 1f), layers);
        var southWest = FindGround(sphere, new Vector3(-1f, 0f, -1f), layers);
        var southEast = FindGround(sphere, new Vector3(1f, 0f, -1f), layers);

        // The corner order makes both normals point up on flat ground; swapping two corners would
        // flip one. A miss at northEast or southWest drops both triangles, leaving crossUp's
        // direction as it was.
        var normals = NormalOf(northWest, northEast, southWest) + NormalOf(northEast, southEast, southWest);
        car.crossUp.value = (normals + car.crossUp.value).Normalized;
    }

    protected override void Drive(GameEntity car) => CheckCrossUp(car);

    private static Vector3 NormalOf(Vector3? a, Vector3? b, Vector3? c) =>
        a is { } pa && b is { } pb && c is { } pc ? getTriangleNormal(pa, pb, pc) : Vector3.Zero;

    /// <summary>
    /// Corners are offsets along the world's axes and do not turn with the car. Each ray ends one
    /// radius below the sphere's bottom.
    /// </summary>
    private Vector3? FindGround(SphereCollider sphere, Vector3 corner, LayerMask layers)
    {
        var origin = sphere.Bounds.Center + corner * sphere.Radius;
        return _physics.CastRay(origin, Vectors.Down, 2f * sphere.Radius, layers, out var hit)
            ? hit.Point
            : null;
    }
}

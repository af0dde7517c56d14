namespace Morvane;

/// <summary>Angles on the screen plane, and lines of sight.</summary>
public sealed class MathService(PhysicsWorld physics, ContentLibrary content)
{
    private readonly LayerMask _obstaclesLayerMask =
        content.Layers.MaskOf("Obstacles") | content.Layers.MaskOf("Player");

    /// <summary>Degrees anticlockwise from +x, in -180..180.</summary>
    public float VectorToAngle(Vector2 v) => float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));

    public Vector2 AngleToVector(float degrees) => Vector2.UnitX.Rotate(degrees);

    /// <summary>Whether an obstacle or the player is between two points. The point is zero on a miss.</summary>
    public bool GetRaycastCollisionPoint(Vector3 start, Vector3 end, out Vector3 hitPoint)
    {
        var isHit = physics.CastRay(
            start,
            (end - start).Normalized,
            Vector3.Distance(start, end),
            _obstaclesLayerMask,
            out var hit
        );
        hitPoint = isHit ? hit.Point : Vector3.Zero;
        return isHit;
    }
}

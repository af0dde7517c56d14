namespace Morvane.Engine;

/// <summary>Where a ray met a collider, the surface's normal there, and how far the ray had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>What a query does about trigger colliders.</summary>
public enum TriggerPolicy
{
    Ignore,
    Hit,
}

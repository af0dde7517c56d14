namespace Morvane;

/// <summary>What enemies can see.</summary>
public sealed class AIService(PhysicsWorld physics, ContentLibrary content, ComponentCache componentCache)
{
    // Entities stand at height 0, where a ray would only graze the undersides of walls.
    private const float EyeHeight = 0.5f;

    private readonly LayerMask _obstacles = content.Layers.MaskOf("Obstacles");

    /// <summary>Whether the first thing between two points is a wall.</summary>
    public bool IsViewObstructed(Vector3 start, Vector3 end)
    {
        var way = end - start;
        return physics.CastRay(
                start + Vectors.Up * EyeHeight,
                way.Normalized,
                way.Length(),
                _obstacles,
                out var hit
            )
            && componentCache.GetComponent<EntityReference>(hit.Collider.Owner)?.Entity
                is { isObstacle: true };
    }
}

namespace Morvane;

/// <summary>The ball of a ball-and-paddle prototype; it clears the tiles that it hits.</summary>
public sealed class Ball : SceneBehaviour, ICollisionListener
{
    private const float ProbeDepth = 0.01f;

    /// <summary>The greatest sideways speed at the start, and the downward speed.</summary>
    public Vector2 initialVelocity = new(1f, 10f);

    /// <summary>The object whose children are the tiles, each with a collider.</summary>
    public SceneObject tilemap = null!;

    public void OnCollisionBegan(in Collision collision)
    {
        var inside = collision.Point - collision.Normal * ProbeDepth;
        if (collision.Other.Transform.Parent == tilemap.Transform && collision.Other.Bounds.Contains(inside))
            collision.Other.Owner.Destroy();
    }

    protected override void OnStart() =>
        Owner.Require<RigidBody>().Velocity = new Vector3(
            initialVelocity.X * Runtime.Random.Range(-1f, 1f),
            -initialVelocity.Y,
            0f
        );
}

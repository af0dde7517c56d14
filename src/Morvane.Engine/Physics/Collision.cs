namespace Morvane.Engine;

/// <summary>A contact between two solid colliders, as one of them sees it. The default value is empty.</summary>
/// <param name="Other">The collider that was touched.</param>
/// <param name="Point">Where they touch, in world space.</param>
/// <param name="Normal">Points away from the other collider.</param>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>A behaviour that is told, within the physics step, of solid contacts of a collider on its own object.</summary>
public interface ICollisionListener
{
    void OnCollisionBegan(in Collision collision);
}

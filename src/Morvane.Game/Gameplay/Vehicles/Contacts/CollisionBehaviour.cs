namespace Morvane;

/// <summary>Reacts, within the physics step, when a solid contact with its object begins.</summary>
public abstract class CollisionBehaviour : ContactBehaviour, ICollisionListener
{
    public abstract void OnCollisionBegan(in Collision collision);
}

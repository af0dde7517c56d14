namespace Morvane;

/// <summary>Sends an enemy's view back to the pool standing on its own feet, even if it died in the air or on a car.</summary>
public sealed class PooledEnemyReset : SceneBehaviour, IEventListener
{
    public void RegisterEventListeners(GameEntity entity) { }

    public void UnregisterEventListeners(GameEntity entity)
    {
        Transform.Dismount();
        var body = Owner.Require<RigidBody>();
        body.UsesGravity = false;
        body.IsKinematic = false;
        Owner.Require<Collider>().Enabled = true;
        Owner.Require<NavigationAgent>().Enabled = true;
    }
}

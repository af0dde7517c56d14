namespace Morvane;

/// <summary>Handles the contacts of this step's physics, in time for combat to deal the damage.</summary>
public sealed class CollisionsSystem : InjectableFeature
{
    public CollisionsSystem(Contexts contexts)
    {
        Add(new HandleProjectileCollisionSystem(contexts));
        Add(new HandlePickupTriggerSystem(contexts));
        Add(new HandleChestTriggerSystem(contexts));
        Add(new UpdateCollisionIntervalSystem(contexts));
        Add(new HandleCarCollisionSystem(contexts));
    }
}

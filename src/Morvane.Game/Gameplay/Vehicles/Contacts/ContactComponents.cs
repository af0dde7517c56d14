namespace Morvane;

/// <summary>Message: a car ran into another entity.</summary>
[Game]
public sealed class CarCollisionComponent : IComponent
{
    public int collidingCarEntityId;
    public int otherEntityId;
}

/// <summary>Message: a projectile touched another entity.</summary>
[Game]
public sealed class ProjectileCollisionComponent : IComponent
{
    public int projectileEntityId;
    public int otherEntityId;
}

/// <summary>Message: an entity touched a pickup.</summary>
[Game]
public sealed class PickupTriggerComponent : IComponent
{
    public GameEntity pickup = null!;
    public GameEntity picker = null!;
}

/// <summary>Message: an entity touched a chest.</summary>
[Game]
public sealed class ChestTriggerComponent : IComponent
{
    public int chestEntityId;
    public int pickerEntityId;
}

/// <summary>A car has reached the chest.</summary>
[Game]
public sealed class DisplayedComponent : IComponent;

/// <summary>
/// The physical contact behind a message or damage request; empty when a trigger raised it.
/// </summary>
[Game]
public sealed class CollisionDataComponent : IComponent
{
    public Collision collisionData;
}

/// <summary>Seconds left of a pause between contacts.</summary>
[Game]
public sealed class CollisionIntervalComponent : IComponent
{
    public float value;
}

/// <summary>Message: a contact between two entities began, lasted or ended. Nothing sends it.</summary>
[Game]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class CollisionComponent : IComponent
{
    public GameEntity detectorEntity = null!;
    public GameEntity colliderEntity = null!;
    public CollisionEventType eventType;
    public Collision collisionData;
}

/// <summary>Message: an entity ran into a pickup of this kind. Unused.</summary>
[Game]
public sealed class PickupCollisionComponent : IComponent
{
    public Pickup pickup = null!;
    public GameEntity picker = null!;
}

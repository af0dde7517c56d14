namespace Morvane;

/// <summary>The point that the entity is to travel to.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class DestinationComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The entity finds its way to its destination on the navigation mesh.</summary>
[Game]
public sealed class IsUsingNavmeshComponent : IComponent;

/// <summary>The corners still ahead on the way to the destination, after the one last passed.</summary>
[Game]
public sealed class PathComponent : IComponent
{
    public Vector3[] path = null!;
}

/// <summary>The entity to follow.</summary>
[Game]
public sealed class FollowTargetComponent : IComponent
{
    public int targetEntityId;
}

/// <summary>The distance to keep from the followed entity.</summary>
[Game]
public sealed class FollowDistanceComponent : IComponent
{
    public float value;
}

/// <summary>A flight to another entity that covers the initial distance in a set number of seconds.</summary>
[Game]
public sealed class MoveToTargetEntityInTimeComponent : IComponent
{
    public int targetEntityId;
    public float duration;
    public float startTime;
    public Vector3 startEntityPosition;
    public Vector3 startTargetPosition;
    public float initialDistance;
}

/// <summary>Where a straight flight began.</summary>
[Game]
public sealed class StartPositionComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Where a straight flight ends.</summary>
[Game]
public sealed class TargetPositionComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The share of the straight flight covered: 0 at the start, 1 on arrival.</summary>
[Game]
public sealed class TargetPositionProgressComponent : IComponent
{
    public float value;
}

/// <summary>The entity is destroyed when its straight flight ends.</summary>
[Game]
public sealed class DestroyOnTargetPositionReachedComponent : IComponent;

/// <summary>The length of the way covered so far.</summary>
[Game]
public sealed class DistanceTraveledComponent : IComponent
{
    public float value;
}

/// <summary>The entity is destroyed once it has travelled this far.</summary>
[Game]
public sealed class DestroyAfterDistanceComponent : IComponent
{
    public float value;
}

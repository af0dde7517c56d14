namespace Morvane;

/// <summary>The amounts that the player owns.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class StoredResourcesComponent : IComponent
{
    public Dictionary<ResourceConfig, int> values = null!;
}

/// <summary>The purse: what the round has earned and has not yet paid out.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class RoundResourcesComponent : IComponent
{
    public Dictionary<ResourceConfig, int> values = null!;
}

/// <summary>Set on the purse when the player asks for all of it.</summary>
[Game, Meta]
[Event(EventScope.Self)]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class CollectedComponent : IComponent;

/// <summary>Message: pay this much of the purse out; a negative amount means all of that resource.</summary>
[Meta]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class CollectRoundResourceRequestCompoent : IComponent
{
    public Resource value = null!;
}

/// <summary>A pay-out of this resource is under way.</summary>
[Meta]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class ResourcesDropingComponent : IComponent
{
    public ResourceConfig resource = null!;
}

/// <summary>What the arena pays for each place on the leaderboard.</summary>
[Game]
public sealed class BaseMapResourceComponent : IComponent
{
    public BaseMapResourceConfig value = null!;
}

/// <summary>The arena's multiplier for one resource.</summary>
[Game]
public sealed class MapResourceMultiplierComponent : IComponent
{
    public FResource value = null!;
}

/// <summary>An amount that can be collected. Nothing adds it.</summary>
[Game, Meta]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class ResourceComponent : IComponent
{
    public Resource value = null!;
}

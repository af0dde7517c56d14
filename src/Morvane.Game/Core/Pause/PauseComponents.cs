namespace Morvane;

/// <summary>The game is paused.</summary>
[Game, Unique]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class PausedComponent : IComponent;

/// <summary>Everyone who holds the game paused; null stands for an anonymous requester.</summary>
[Game, Unique]
public sealed class PausedObjectsComponent : IComponent
{
    public HashSet<object?> objects = null!;
}

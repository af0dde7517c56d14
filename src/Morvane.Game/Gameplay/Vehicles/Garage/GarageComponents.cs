namespace Morvane;

/// <summary>
/// A car: the player's or a rival's in a round, an entry of the catalogue in the meta context.
/// </summary>
[Game, Meta]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class CarComponent : IComponent;

/// <summary>Which model the car is.</summary>
[Game, Meta]
[Event(EventScope.Self)]
[Event(EventScope.Any)]
public sealed class CarConfigComponent : IComponent
{
    public CarConfig value = null!;
}

/// <summary>The player owns the car.</summary>
[Game, Meta]
[Event(EventScope.Any)]
[Event(EventScope.Self)]
public sealed class UnlockedComponent : IComponent;

/// <summary>The car that the garage shows in detail.</summary>
[Game, Meta]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
[Event(EventScope.Any)]
public sealed class SelectedComponent : IComponent;

/// <summary>The car was unlocked and has not been looked at yet.</summary>
[Meta]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class NewComponent : IComponent;

namespace Morvane;

/// <summary>The player: the car in a round, the holder of the account level in the meta context.</summary>
[Game, Meta, Unique]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class PlayerComponent : IComponent;

/// <summary>The entity fights on the player's side.</summary>
[Game]
public sealed class PlayerTeamComponent : IComponent;

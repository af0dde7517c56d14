namespace Morvane;

/// <summary>The player's in-round coin counter.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class CoinsComponent : IComponent
{
    public int value;
}

/// <summary>Message: add this many coins to the player's counter.</summary>
[Game]
public sealed class AddCoinsRequestComponent : IComponent
{
    public int value;
}

/// <summary>Message: an entity's coin counter changed; lasts one step.</summary>
[Game]
[Event(EventScope.Any)]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class CoinsChangedComponent : IComponent
{
    public GameEntity owner = null!;
    public int oldValue;
    public int newValue;
}

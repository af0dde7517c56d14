namespace Morvane;

/// <summary>The name, colour and portrait under which a car competes.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class IdentityComponent : IComponent
{
    public IdentityConfig value = null!;
}

/// <summary>The side that the entity fights on.</summary>
[Game]
public sealed class TeamComponent : IComponent
{
    public Team value = null!;
}

namespace Morvane;

/// <summary>The upgrade whose level this entity keeps.</summary>
[Game, Meta]
public sealed class UpgradeComponent : IComponent
{
    public BaseUpgradeConfig value = null!;
}

/// <summary>
/// The car that the upgrade belongs to: a game entity for one round, a meta entity for good.
/// </summary>
[Game, Meta]
public sealed class UpgradeOwnerComponent : IComponent
{
    public IEntity value = null!;
}

/// <summary>How many tiles of the permanent upgrade track have been bought.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class MetaUpgradesBoughtComponent : IComponent
{
    public int value;
}

/// <summary>Hit points that upgrades add to the car.</summary>
[Game, Meta]
public sealed class HealthModifier : IComponent
{
    public float value;
}

/// <summary>Top speed that upgrades add to the car.</summary>
[Game, Meta]
public sealed class MaxSpeedModifierComponent : IComponent
{
    public float value;
}

/// <summary>What upgrades do to the car's acceleration.</summary>
[Game, Meta]
public sealed class AccelerationModifierComponent : IComponent
{
    public float value;
}

/// <summary>The extra share of experience that the car gets from each orb.</summary>
[Game, Meta]
public sealed class ExperienceModifier : IComponent
{
    public float value;
}

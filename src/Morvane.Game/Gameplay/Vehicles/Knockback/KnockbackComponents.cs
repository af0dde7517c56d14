namespace Morvane;

/// <summary>The entity is being thrown back, by this push.</summary>
[Game]
public sealed class KnockbackComponent : IComponent
{
    public Vector3 value;
}

/// <summary>How hard an explosion pushes its victims.</summary>
[Game]
public sealed class KnockbackPowerComponent : IComponent
{
    public float value;
}

/// <summary>A knockback does not displace the entity.</summary>
[Game]
public sealed class NonKnockbackableComponent : IComponent;

namespace Morvane;

/// <summary>The kind of projectile that this entity is.</summary>
[Game]
public sealed class ProjectileComponent : IComponent
{
    public Projectile value = null!;
}

/// <summary>The muzzle that shots leave from.</summary>
[Game]
public sealed class ProjectileStartPointComponent : IComponent
{
    public Transform value = null!;
}

/// <summary>A projectile's reach, or an explosion's radius.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class RangeComponent : IComponent
{
    public float value;
}

/// <summary>A blast that hurts other teams within its range.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class ExplosionComponent : IComponent;

/// <summary>The effect shown when an explosive weapon goes off.</summary>
[Game]
public sealed class ExplosionTemplateComponent : IComponent
{
    public Template? value;
}

/// <summary>The effect for an explosive weapon's burning fuse.</summary>
[Game]
public sealed class ExplosionChargeTemplateComponent : IComponent
{
    public Template? value;
}

/// <summary>The distance at which a projectile splits. Unused.</summary>
[Game]
public sealed class SplitDistanceComponent : IComponent
{
    public float value;
}

namespace Morvane;

/// <summary>The entity steers towards its target.</summary>
[Game]
public sealed class SetDirectionTowardsDefenderComponent : IComponent;

/// <summary>The fastest that the entity turns, in degrees per second.</summary>
[Game]
public sealed class MaxRotationSpeedComponent : IComponent
{
    public float value;
}

/// <summary>The degrees that the entity may still turn in all; every turn uses some up.</summary>
[Game]
public sealed class RotationForceAnglesComponent : IComponent
{
    public float value;
}

/// <summary>Signed degrees about the up axis from the direction of travel to the point aimed at.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class AimToDirectionRotationComponent : IComponent
{
    public float value;
}

/// <summary>Marks a homing projectile, which flies where it faces. Nothing reads it.</summary>
[Game]
public sealed class IsMovementDirectionRotationDependentComponent : IComponent;

namespace Morvane;

/// <summary>World position at the end of the latest fixed step.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class PositionComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Euler angles at the end of the latest fixed step, in degrees from 0 to 360.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class RotationComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The direction in which the entity wants to travel; normally of unit length, or zero.</summary>
[Game]
public sealed class MovementDirectionComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Present speed along the movement direction, in units per second.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class SpeedComponent : IComponent
{
    public float value;
}

/// <summary>An enemy's top speed before anything slows it.</summary>
[Game]
public sealed class BaseSpeedComponent : IComponent
{
    public float value;
}

/// <summary>The highest speed allowed now.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class MaxSpeedComponent : IComponent
{
    public float value;
}

/// <summary>Percent taken off the top speed.</summary>
[Game]
public sealed class SlowComponent : IComponent
{
    public float value;
}

/// <summary>Speed lost per second, down to a standstill.</summary>
[Game]
public sealed class DampenSpeedComponent : IComponent
{
    public float value;
}

/// <summary>The velocity that the entity is to have in the next physics step.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class VelocityComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The velocity with which the entity really moved in the latest step.</summary>
[Game]
public sealed class MovedVelocityComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The physics body that carries the entity's view.</summary>
[Game]
public sealed class RigidbodyComponent : IComponent
{
    public RigidBody value = null!;
}

/// <summary>The view is placed by its body, so interpolation leaves its root alone.</summary>
[Game]
public sealed class IsRigidbodyDependentComponent : IComponent;

/// <summary>The position is copied from the body, a few entities at a time.</summary>
[Game]
public sealed class SyncRigidbodyComponent : IComponent;

/// <summary>The body keeps its own velocity instead of being given the entity's.</summary>
[Game]
public sealed class MoveBlockedComponent : IComponent;

/// <summary>The position was set directly in this step, so the body is teleported to it.</summary>
[Game]
public sealed class WasForceMovedComponent : IComponent;

/// <summary>A top speed before modifiers. Unused.</summary>
[Game]
public sealed class BaseMaxSpeedComponent : IComponent
{
    public float value;
}

/// <summary>A force to move by. Unused.</summary>
[Game]
public sealed class ForceBasedMovementComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The last place known to be safe. Unused.</summary>
[Game]
public sealed class LastSafePositionComponent : IComponent
{
    public Vector3 value;
}

namespace Morvane;

/// <summary>The car's driving tuning; its presence hands the entity's velocity to the car model.</summary>
[Game]
public sealed class CarMovementConfigComponent : IComponent
{
    public CarMovementConfig value = null!;
}

/// <summary>The car's ground probe hit something in this step.</summary>
[Game]
public sealed class GroundedComponent : IComponent;

/// <summary>The surface that the ground probe hit last.</summary>
[Game]
public sealed class GroundSurfaceComponent : IComponent
{
    public GroundSurface value = null!;
}

/// <summary>The unit up direction of the ground under the car.</summary>
[Game]
public sealed class CrossUpComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The car's speed along its nose, in the plane of the ground.</summary>
[Game]
public sealed class ForwardVelocityComponent : IComponent
{
    public float value;
}

/// <summary>
/// The car's sideways speed in the plane of the ground; despite the name, positive to its left.
/// </summary>
[Game]
public sealed class RightVelocityComponent : IComponent
{
    public float value;
}

/// <summary>Added to the car's velocity after the speed limit; speed penalties brake with it.</summary>
[Game]
public sealed class VelocityModifierComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The velocity of the step before. Nothing reads it.</summary>
[Game]
public sealed class LastFrameVelocityComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Marks the car that the player steers.</summary>
[Game]
public sealed class CarPlayerInputComponent : IComponent;

/// <summary>The car has been demolished. The system that sets it is not registered.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class DemolishedComponent : IComponent;

/// <summary>The positions of a car's wheel and pedals. Unused.</summary>
[Game]
public sealed class CarInputComponent : IComponent
{
    public float steering;
    public float acceleration;
    public float footbrake;
    public float handbrake;
}

/// <summary>A car's size factor. Unused.</summary>
[Game]
public sealed class CarScaleComponent : IComponent
{
    public float value;
}

/// <summary>A steering direction. Unused.</summary>
[Game]
public sealed class SteeringComponent : IComponent
{
    public Vector3 value;
}

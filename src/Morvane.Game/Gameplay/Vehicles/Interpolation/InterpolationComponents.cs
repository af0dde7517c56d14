namespace Morvane;

/// <summary>The positions of the last two fixed steps, between which frames are blended.</summary>
[Game]
public sealed class PositionSnapshotComponent : IComponent
{
    public PositionSnapshot current;
    public PositionSnapshot previous;

    /// <summary>The way covered between the two.</summary>
    public Vector3 Displacement => current.position - previous.position;
}

/// <summary>The last two rotations, between which frames are blended.</summary>
[Game]
public sealed class RotationSnapshotComponent : IComponent
{
    public RotationSnapshot current;
    public RotationSnapshot previous;
}

/// <summary>The position to show in this frame.</summary>
[Game]
public sealed class InterpolatedPositionComponent : IComponent
{
    public Vector3 value;
}

/// <summary>The Euler angles to show in this frame, in degrees.</summary>
[Game]
public sealed class InterpolatedRotationComponent : IComponent
{
    public Vector3 value;
}

/// <summary>Those told of the entity's shown position, once a frame rather than once a step.</summary>
[Game]
public sealed class InterpolatedPositionListenerComponent : ListenerComponent<IInterpolatedPositionListener>;

/// <summary>Those told of the entity's shown rotation, once a frame rather than once a step.</summary>
[Game]
public sealed class InterpolatedRotationListenerComponent : ListenerComponent<IInterpolatedRotationListener>;

namespace Morvane;

/// <summary>The camera that renders the scene.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class MainCameraComponent : IComponent
{
    public Camera value = null!;
    public Transform transform = null!;
}

/// <summary>The gameplay camera's yaw in degrees, which joystick steering is relative to.</summary>
[Meta, Unique]
public sealed class CameraYRotationComponent : IComponent
{
    public float value;
}

/// <summary>Marks the entity whose transform a drag turns.</summary>
[Game, Unique]
public sealed class CameraPivotComponent : IComponent;

/// <summary>The pending turn of the camera pivot, in inches of horizontal drag.</summary>
[Game, Unique]
public sealed class RotateRequestComponent : IComponent
{
    public float value;
}

/// <summary>One listener to the main camera's movement; each has an entity of its own.</summary>
[Game]
public sealed class CameraTransformListenerComponent : IComponent
{
    public ICameraTransformListener instance = null!;
}

/// <summary>A virtual camera that takes the shared follow and look-at targets.</summary>
[Game]
public sealed class FollowVirtualCameraComponent : IComponent
{
    public VirtualCamera value = null!;
}

/// <summary>What the virtual cameras should follow.</summary>
[Game, Unique]
public sealed class CameraFollowTargetComponent : IComponent
{
    public Transform value = null!;
}

/// <summary>What the virtual cameras should look at.</summary>
[Game, Unique]
public sealed class CameraLookAtTargetComponent : IComponent
{
    public Transform value = null!;
}

/// <summary>A camera other than the main one. Unused.</summary>
[Meta]
public sealed class CameraComponent : IComponent
{
    public Camera value = null!;
}

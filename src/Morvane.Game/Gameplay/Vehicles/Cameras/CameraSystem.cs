namespace Morvane;

/// <summary>Tells views of the camera's movement, and lets a drag turn the menu's camera.</summary>
public sealed class CameraSystem : InjectableFeature
{
    public CameraSystem(Contexts contexts)
    {
        Add(new NotifyCameraTransformListenersSystem(contexts));
        Add(new InputToRotateRequestSystem(contexts));
        Add(new RotateCameraSystem(contexts));
    }
}

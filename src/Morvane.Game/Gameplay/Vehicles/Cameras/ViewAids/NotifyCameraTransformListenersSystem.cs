namespace Morvane;

/// <summary>Calls the camera's listeners in each step in which the main camera has moved or turned.</summary>
public sealed class NotifyCameraTransformListenersSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _listeners = contexts.game.GetGroup(
        GameMatcher.CameraTransformListener
    );
    private Transform? _camera;

    [Inject]
    private RenderWorld _rendering = null!;

    public void Execute()
    {
        _camera ??= _rendering.MainCamera?.Transform;
        if (_camera is not { HasChanged: true })
            return;

        foreach (var listener in _listeners)
            listener.cameraTransformListener.instance.OnCameraTransform(_camera);
        _camera.ClearChanged();
    }
}

namespace Morvane;

/// <summary>Turns its object's forward axis towards the main camera in every frame.</summary>
public sealed class LookAtMainCamera : SceneBehaviour
{
    private Transform? _camera;

    protected override void OnCreated() => _camera = Runtime.Rendering.MainCamera?.Transform;

    protected override void OnFrame()
    {
        if (_camera is not null)
            Transform.LookAt(_camera.Position);
    }
}

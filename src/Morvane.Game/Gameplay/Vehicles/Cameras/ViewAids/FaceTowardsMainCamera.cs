namespace Morvane;

/// <summary>Keeps its object parallel to the screen by copying the main camera's rotation.</summary>
public sealed class FaceTowardsMainCamera : SceneBehaviour, ICameraTransformListener
{
    /// <summary>Two rotations whose dot product is above this are the same.</summary>
    private const float SameRotation = 0.999999f;

    private Transform? _camera;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToGame(entity => entity.AddCameraTransformListener(this));

    public void OnCameraTransform(Transform cameraTransform)
    {
        if (Quaternion.Dot(Transform.Rotation, cameraTransform.Rotation) <= SameRotation)
            Transform.Rotation = cameraTransform.Rotation;
    }

    protected override void OnEnabled()
    {
        _camera ??= Runtime.Rendering.MainCamera?.Transform;
        if (_camera is not null)
            Transform.Rotation = _camera.Rotation;
    }
}

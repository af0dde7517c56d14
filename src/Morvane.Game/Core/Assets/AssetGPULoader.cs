namespace Morvane;

/// <summary>Has an object's meshes built before its first use, by collecting one picture of it.</summary>
public sealed class AssetGPULoader : Manager<AssetGPULoader>
{
    private const float Distance = 2f;

    private Camera _camera = null!;

    public override void Initialize()
    {
        _camera = Owner.Require<Camera>();
        _camera.Enabled = false;
    }

    public void PreLoadObject(SceneObject sceneObject) => SnapshotObject(sceneObject);

    public void SnapshotObject(SceneObject sceneObject)
    {
        var target = sceneObject.Transform.Position;
        Transform.Position = target + Vectors.Forward * Distance;
        Transform.LookAt(target);
        Runtime.Rendering.Collect(_camera, new DrawList());
    }
}

namespace Morvane;

/// <summary>The copies of one template. Parked ones are inactive children of this object.</summary>
public sealed class ObjectPool : SceneBehaviour
{
    private readonly Queue<SceneObject> _pool = new();
    private readonly HashSet<SceneObject> _parked = [];

    [Inject]
    private Container _diContainer = null!;

    public Template Template { get; set; } = null!;

    public Transform TemplateTransform => Template.Root.Transform;

    public string ManagerId { get; set; } = "";

    /// <summary>The number of copies that this pool has made.</summary>
    public int HighWaterMark { get; private set; }

    /// <summary>The number of parked copies.</summary>
    public int Count => _pool.Count;

    /// <summary>Hands out the copy that has been parked longest, or else a new one.</summary>
    /// <param name="reserve">Makes a new copy and parks it instead.</param>
    public SceneObject Instanciate(Vector3 position, Quaternion rotation, bool reserve = false)
    {
        if (!reserve && TakeParked() is { } reused)
        {
            reused.Transform.SetParent(Transform, keepWorldPose: false);
            reused.Transform.SetPositionAndRotation(position, rotation);
            reused.SetActive(true);
            reused.Restart();
            return reused;
        }

        HighWaterMark++;
        var copy = Runtime.Scenes.Instantiate(Template, Transform, position, rotation, _diContainer);
        if (reserve)
            Park(copy);

        return copy;
    }

    /// <summary>A copy that is parked already stays as it is, or two users would be handed it.</summary>
    public void Park(SceneObject copy)
    {
        if (!_parked.Add(copy))
            return;

        copy.SetActive(false);
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        _pool.Enqueue(copy);
    }

    public void DestroyParked()
    {
        while (TakeParked() is { } copy)
            copy.Destroy();
    }

    private SceneObject? TakeParked()
    {
        while (_pool.TryDequeue(out var copy))
        {
            _parked.Remove(copy);
            if (!copy.IsDestroyed)
                return copy;
        }

        return null;
    }
}

namespace Morvane;

/// <summary>A pool for objects of one kind, which hides them by their canvas group and leaves them active.</summary>
public sealed class WorldUIPoolService(SceneService scenes, ComponentCache componentCache)
    : IObjectPoolService
{
    private readonly Transform _root = scenes.Create("World UI Pool").Transform;
    private readonly Queue<SceneObject> _pool = new();

    public SceneObject Create(Template template) => Create(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>A parked object is handed out where it is, whatever its template.</summary>
    public SceneObject Create(Template template, Vector3 position, Quaternion rotation)
    {
        if (!_pool.TryDequeue(out var parked))
            return scenes.Instantiate(template, _root, position, rotation);

        SetAlpha(parked, 1f);
        return parked;
    }

    public void Destroy(SceneObject obj)
    {
        SetAlpha(obj, 0f);
        _pool.Enqueue(obj);
    }

    public void Prewarm(Template template, int count) =>
        Enumerable.Range(0, count).Select(_ => Create(template)).ToList().ForEach(Destroy);

    /// <summary>The prewarm lists do not apply to this pool.</summary>
    public void Prewarm(PrewarmConfig prewarmConfig) { }

    private void SetAlpha(SceneObject obj, float alpha) =>
        componentCache.Require<CanvasGroup>(obj).Alpha = alpha;
}

namespace Morvane;

/// <summary>The base of scene objects that answer events with pooled effects.</summary>
public abstract class VFXPlayer : SceneBehaviour
{
    /// <summary>Real seconds until an effect goes back to the pool.</summary>
    public float lifeTime;

    private TimedEffects _effects = null!;

    protected Contexts Contexts { get; private set; } = null!;

    [Inject]
    public void Inject(Contexts contexts, IObjectPoolService objectPoolService)
    {
        Contexts = contexts;
        _effects = new TimedEffects(objectPoolService);
        CreateListenersOnInitialize();
    }

    public override void Validate(ContentReport report) => report.RequirePositive(lifeTime);

    /// <summary>Called once: what is registered through <see cref="Contexts.Listen"/> holds for every round.</summary>
    protected virtual void CreateListenersOnInitialize() { }

    protected void SpawnVFX(Vector3 position, Template template) =>
        _effects.Spawn(template, position, Time.RealTime);

    protected override void OnFrame() => _effects.RetireSpawnedBefore(Time.RealTime - lifeTime);

    protected override void OnDestroyed() => _effects.RetireAll();
}

namespace Morvane;

/// <summary>Hands out pooled sounds, and keeps them under its own object.</summary>
public sealed class AudioPoolService : SceneBehaviour
{
    /// <summary>A sound that is heard the same everywhere.</summary>
    public Template poolableAudioSourceTemplate = null!;

    /// <summary>A sound that is heard from where it is.</summary>
    public Template poolableAudio3DSourceTemplate = null!;

    /// <summary>How many of each are made in advance.</summary>
    public int prewarmCount = 10;

    /// <summary>The source that all one-shots share.</summary>
    public SoundSource globalSource = null!;

    private IObjectPoolService _poolService = null!;

    public Transform Root => Transform;

    [Inject]
    public void Init(IObjectPoolService poolService) => _poolService = poolService;

    public PoolableSound Create() => CreateSound(poolableAudioSourceTemplate);

    public PoolableSound Create3D() => CreateSound(poolableAudio3DSourceTemplate);

    public SceneObject Create(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var created = _poolService.Create(template, position, rotation);
        if (parent != null)
            created.Transform.SetParent(parent);
        return created;
    }

    public void Destroy(SceneObject sound) => _poolService.Destroy(sound);

    public void Prewarm(Template template, int count) => _poolService.Prewarm(template, count);

    protected override void OnCreated()
    {
        Prewarm(poolableAudioSourceTemplate, prewarmCount);
        Prewarm(poolableAudio3DSourceTemplate, prewarmCount);
    }

    private PoolableSound CreateSound(Template template) =>
        Create(template, Vector3.Zero, Quaternion.Identity, Root).Require<PoolableSound>();
}

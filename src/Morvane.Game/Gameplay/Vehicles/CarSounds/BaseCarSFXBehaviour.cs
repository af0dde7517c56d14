namespace Morvane;

/// <summary>A loop that follows a car until it is killed. The player's own is heard evenly in both ears.</summary>
public class BaseCarSFXBehaviour : EntityViewPart, IKilledListener
{
    private const float KillFadeSeconds = 0.25f;
    private const float VolumeSmoothingSeconds = 0.25f;

    private readonly FollowingSound _sound = new();
    private AudioService _audioService = null!;
    private float _volumeVel;

    /// <summary>The loop, while there is one. <see cref="CarConfig"/> is then set too.</summary>
    protected PoolableSound? Sound => _sound.Current;

    protected CarConfig CarConfig { get; private set; } = null!;

    [Inject]
    public void Init(AudioService audioService) => _audioService = audioService;

    public override void RegisterEventListeners(GameEntity entity)
    {
        if (!entity.hasCarConfig)
            return;

        CarConfig = entity.carConfig.value;
        _volumeVel = 0f;
        entity.AddKilledListener(this);

        var spatialBlend = entity.isPlayer ? 0f : 1f;
        var onLoaded = _sound.Expect(
            Transform,
            sound =>
                OnCreateSound(
                    sound.SetType(SoundType.SFX).SetLooping(true).SetVolume(0f).SetSpatialBlend(spatialBlend)
                )
        );
        _audioService.Play(GetClipConfigs(CarConfig), Transform.Position, onLoaded);
    }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        _sound.Release(0f);
        base.UnregisterEventListeners(entity);
    }

    public void OnKilled(GameEntity entity) => _sound.Release(KillFadeSeconds);

    protected virtual List<ClipConfig>? GetClipConfigs(CarConfig config) => null;

    protected virtual void OnCreateSound(PoolableSound sound) { }

    /// <summary>The sound's volume, eased one frame's worth towards a target, and never beyond full or silent.</summary>
    protected float EaseVolume(PoolableSound sound, float target) =>
        Scalar.Clamp01(
            Smoothing.Damp(sound.Volume, target, ref _volumeVel, VolumeSmoothingSeconds, Time.DeltaTime)
        );
}

/*
 * Writes a decibel value to one mixer parameter whenever its switch is added to or removed from a
 * meta entity. The base class does the work, and its subclasses supply the parameter, the matcher
 * and the configured volume.
 */
namespace Morvane;

/// <summary>Silences one of the mixer's volumes while its switch is off.</summary>
public abstract class MixerVolumeSystem(Contexts contexts, string parameter, Matcher<MetaEntity> switchedOn)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private readonly Matcher<MetaEntity> _switch = switchedOn;
    private readonly Group<MetaEntity> _switchedOn = contexts.meta.GetGroup(switchedOn);

    [Inject]
    private SoundMixer _mixer = null!;

    [Inject]
    private AudioConfig _config = null!;

    protected abstract float VolumeWhileOn(AudioConfig config);

    /// <summary>
    /// Removal has to trigger as well, or switching off would not reach the mixer.
    /// </summary>
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(_switch.AddedOrRemoved());

    /// <summary>
    /// The collected entities only say that something changed. The group's count gives the present
    /// state, so several changes in one batch still end in the right volume.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities) =>
        _mixer.SetVolume(
            parameter,
            _switchedOn.Count > 0 ? VolumeWhileOn(_config) : SoundFormat.SilentDecibels
        );
}

public sealed class UpdateMusicVolumeSystem(Contexts contexts)
    : MixerVolumeSystem(contexts, "MusicVolume", MetaMatcher.MusicEnabled)
{
    protected override float VolumeWhileOn(AudioConfig config) => config.musicOutputVolume;
}

public sealed class UpdateSfxVolumeSystem(Contexts contexts)
    : MixerVolumeSystem(contexts, "SfxVolume", MetaMatcher.SoundEffectsEnabled)
{
    protected override float VolumeWhileOn(AudioConfig config) => config.sfxOutputVolume;
}

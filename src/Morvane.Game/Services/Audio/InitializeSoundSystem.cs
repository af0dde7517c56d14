namespace Morvane;

/// <summary>Applies the stored sound switches at start-up.</summary>
public sealed class InitializeSoundSystem(Contexts contexts) : IInitializeSystem
{
    [Inject]
    private IStorageService _storage = null!;

    [Inject]
    private AudioConfig _config = null!;

    public void Initialize()
    {
        // Each flag is set first, so that "off" reaches the volume systems as a removal.
        contexts.meta.isMusicEnabled = true;
        contexts.meta.isMusicEnabled = _storage.IsMusicOn();
        contexts.meta.isSoundEffectsEnabled = true;
        contexts.meta.isSoundEffectsEnabled = _storage.AreEffectsOn();

        _config.audioMixer.UpdateMode = SoundMixerUpdateMode.UnscaledTime;
    }
}

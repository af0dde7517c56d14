namespace Morvane.Engine;

/// <summary>Which clock carries a mixer's changes into effect.</summary>
public enum SoundMixerUpdateMode
{
    /// <summary>Changes wait while the game is paused.</summary>
    ScaledTime,
    UnscaledTime,
}

/// <summary>Named volumes in decibels, which <see cref="SoundMixerGroup"/>s follow. All start at 0.</summary>
public sealed class SoundMixer : DataAsset
{
    private readonly Dictionary<string, float> _decibels = [];
    private readonly Dictionary<string, float> _gainsInEffect = [];

    public SoundMixerUpdateMode UpdateMode { get; set; }

    public float GetVolume(string parameter) => _decibels.GetValueOrDefault(parameter);

    public void SetVolume(string parameter, float decibels) => _decibels[parameter] = decibels;

    internal float GainOf(string parameter, bool isPaused)
    {
        if (!isPaused || UpdateMode == SoundMixerUpdateMode.UnscaledTime)
            _gainsInEffect[parameter] = SoundFormat.DecibelsToGain(GetVolume(parameter));
        return _gainsInEffect.GetValueOrDefault(parameter, 1f);
    }
}

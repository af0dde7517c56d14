namespace Morvane.Engine;

public enum HapticPattern
{
    /// <summary>Gives no pulse.</summary>
    None,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Success,
    Failure,
    Selection,
    Warning,
}

/// <summary>The device's vibration. A host with a motor subscribes; on a desktop the pulses end here.</summary>
public sealed class Haptics
{
    public event Action<HapticPattern>? Pulsed;

    public void Play(HapticPattern pattern)
    {
        if (pattern != HapticPattern.None)
            Pulsed?.Invoke(pattern);
    }
}

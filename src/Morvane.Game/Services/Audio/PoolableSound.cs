namespace Morvane;

/// <summary>A pooled sound source that plays one clip at a time.</summary>
public sealed class PoolableSound : SceneBehaviour
{
    /// <summary>A factor on the volume that is set from outside, as by a fade.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The sound's own factor on the volume.</summary>
    public float Volume { get; set; } = 1f;
}

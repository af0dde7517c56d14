namespace Morvane;

/// <summary>Message: play a hit effect at this position.</summary>
[Game]
public sealed class HitVFXRequestComponent : IComponent
{
    public Template template = null!;
    public Vector3 position;
}

/// <summary>The sounds that the entity makes when hurt.</summary>
[Game]
public sealed class DamageSoundComponent : IComponent
{
    public SoundClip[] clips = null!;

    /// <summary>One of the clips, drawn anew at each read; null when there are none.</summary>
    public SoundClip? value =>
        clips.Length == 0 ? null : clips[EngineRuntime.Current.SoundRandom.Range(0, clips.Length)];
}

/// <summary>How far above the entity a health bar belongs. Nothing reads it.</summary>
[Game]
public sealed class HealthBarHeightComponent : IComponent
{
    public float value;
}

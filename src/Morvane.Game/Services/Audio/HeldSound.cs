namespace Morvane;

/// <summary>
/// A hold on one playing of a pooled sound. It lapses when that playing ends, so its holder can never
/// fade or stop a sound that has since been handed to someone else. The default holds nothing.
/// </summary>
public readonly struct HeldSound(PoolableSound sound)
{
    private readonly int _playing = sound.PlayingId;

    /// <summary>The sound, for as long as the hold lasts.</summary>
    public PoolableSound? Sound =>
        sound is { IsDestroyed: false } && sound.PlayingId == _playing ? sound : null;
}

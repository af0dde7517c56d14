namespace Morvane;

/// <summary>Music is on.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class MusicEnabledComponent : IComponent;

/// <summary>Sound effects are on.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class SoundEffectsEnabledComponent : IComponent;

/// <summary>The music now playing.</summary>
[Meta, Unique]
public sealed class CurrentMusicComponent : IComponent
{
    public PoolableSound sound = null!;
}

/// <summary>A count of knock-down sounds. Unused.</summary>
[Game, Unique]
public sealed class KnockedDownAudioCountComponent : IComponent
{
    public int value;
}

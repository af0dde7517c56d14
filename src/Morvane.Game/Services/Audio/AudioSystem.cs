namespace Morvane;

/// <summary>The sound switches, the music, and the sounds of kills and of a round's end.</summary>
public sealed class AudioSystem : InjectableFeature
{
    public AudioSystem(Contexts contexts)
    {
        Add(new InitializeSoundSystem(contexts));
        Add(new UpdateMusicVolumeSystem(contexts));
        Add(new UpdateSfxVolumeSystem(contexts));
        Add(new GameOverAudioSystem(contexts));
        Add(new EnemyKillAudioService(contexts));
        Add(new GameStateMusicSystem(contexts));
    }
}

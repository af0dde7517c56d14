/*
 * Fades the object's own source in on the title screen and out to a stop in any other state. The
 * stored music switch is consulted only when starting, so the fade-out does not depend on it.
 */
namespace Morvane;

/// <summary>Plays its source on the title screen, if music is on.</summary>
public sealed class TitleScreenMusicPlayer : GameStateFollower
{
    private const float FadeInSeconds = 1f;
    private const float FadeOutSeconds = 0.5f;

    [Inject]
    private IStorageService _storage = null!;

    protected override void Follow(GameState current)
    {
        var source = Owner.Require<SoundSource>();
        if (current == GameState.TitleScreen && _storage.IsMusicOn())
        {
            // A fade-out still running would stop the source on completion and cut off the new
            // playback.
            source.KillFades();
            source.volume = 0f;
            source.Play();
            source.FadeTo(1f, FadeInSeconds);
        }
        else if (current != GameState.TitleScreen && source.IsPlaying)
        {
            source.KillFades();
            source.FadeTo(0f, FadeOutSeconds).OnComplete(source.Stop);
        }
    }
}

namespace Morvane;

/// <summary>
/// Plays its source from the menu until a round begins: for a menu scene with music of its own, in
/// place of <see cref="GameStateMusicSystem"/>'s.
/// </summary>
public sealed class MenuMusicController : GameStateFollower
{
    private const float FadeSeconds = 1f;

    protected override void Follow(GameState current)
    {
        var source = Owner.Require<SoundSource>();
        if (current == GameState.MainMenu)
        {
            source.KillFades();
            source.Play();
            source.FadeTo(1f, FadeSeconds);
        }
        else if (current == GameState.PreGameplay)
        {
            source.KillFades();
            source.FadeTo(0f, FadeSeconds).OnComplete(source.Stop);
        }
    }
}

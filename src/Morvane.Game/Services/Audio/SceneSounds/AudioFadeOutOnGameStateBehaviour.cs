namespace Morvane;

/// <summary>Fades its object's source out when the game enters a state.</summary>
public sealed class AudioFadeOutOnGameStateBehaviour : GameStateFollower
{
    private const float FadeSeconds = 1f;

    /// <summary>The state that silences it.</summary>
    public GameState state;

    protected override void Follow(GameState current)
    {
        if (current == state)
            Owner.Find<SoundSource>()?.FadeTo(0f, FadeSeconds);
    }
}

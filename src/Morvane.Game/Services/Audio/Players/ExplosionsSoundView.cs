/*
 * Plays one fixed clip for each explosion event through the shared in-game player, but only in the
 * Gameplay state, so explosions outside it are silent.
 */
namespace Morvane;

/// <summary>Makes every explosion of a round heard.</summary>
public sealed class ExplosionsSoundView : RoundSoundView, IAnyExplosionListener
{
    public SoundClip sound = null!;

    [Inject]
    private GameStateService _gameState = null!;

    public void OnAnyExplosion(GameEntity entity)
    {
        if (_gameState.CurrentState == GameState.Gameplay)
            Play(sound);
    }

    protected override void ListenOn(GameEntity listener) => listener.AddAnyExplosionListener(this);
}

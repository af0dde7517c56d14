/*
 * Changes the music when the game state changes: the current piece fades out, and one from the new
 * state's list is requested. A clip may finish loading after the state has moved on, so each
 * request carries a number and only the latest may become the current music.
 */
namespace Morvane;

/// <summary>Gives the menu and the round their music, and silences it in between.</summary>
public sealed class GameStateMusicSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private const float FadeOutSeconds = 0.25f;

    private readonly MetaContext _meta = contexts.meta;
    private int _latestRequest;

    [Inject]
    private AudioService _audio = null!;

    [Inject]
    private AudioConfig _config = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (_meta.hasCurrentMusic)
        {
            _meta.currentMusic.sound.StopWithFadeOut(FadeOutSeconds);
            // Removed at once, so that another state change during the fade does not fade the same
            // sound again.
            _meta.RemoveCurrentMusic();
        }

        var pieces = _meta.gameState.current switch
        {
            GameState.Gameplay => _config.clips.gameplay,
            GameState.MainMenu => _config.clips.mainMenu,
            _ => null,
        };
        // Counted even when the state has no music. If the menu makes request 1 and a silent state
        // makes 2, a menu clip arriving late is stopped.
        var request = ++_latestRequest;
        _audio.Play(pieces, sound => OnLoaded(sound, request));
    }

    private void OnLoaded(PoolableSound sound, int request)
    {
        if (request == _latestRequest)
            _meta.ReplaceCurrentMusic(sound.SetType(SoundType.Music).SetLooping(true));
        else
            sound.Stop();
    }
}

namespace Morvane;

/// <summary>Turns something that happens anywhere in a round into sound on the shared in-game player.</summary>
public abstract class RoundSoundView : SceneBehaviour
{
    [Inject(Id = SoundMonoInstaller.IngameId)]
    private SoundPlayer _player = null!;

    [Inject]
    public void Init(Contexts contexts) => contexts.Listen(this).ToGame(ListenOn);

    protected abstract void ListenOn(GameEntity listener);

    protected void Play(SoundClip clip) => _player.PlayClip(clip, oneShot: true);
}

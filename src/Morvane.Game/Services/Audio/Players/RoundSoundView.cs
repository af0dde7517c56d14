namespace Morvane;

/// <summary>Turns something that happens anywhere in a round into sound on the shared in-game player.</summary>
public abstract class RoundSoundView : SceneBehaviour
{
    /// <summary>What happens further than this from the listener is not heard, such as a far-off rival's pickups.</summary>
    public float earshot = float.PositiveInfinity;

    [Inject(Id = SoundMonoInstaller.IngameId)]
    private SoundPlayer _player = null!;

    [Inject]
    public void Init(Contexts contexts) => contexts.Listen(this).ToGame(ListenOn);

    protected abstract void ListenOn(GameEntity listener);

    protected void Play(SoundClip clip, GameEntity cause)
    {
        var isFarOff =
            cause.hasTransform
            && Runtime.Sound.Listener is { } ears
            && Vector3.Distance(cause.transform.instance.Position, ears.Position) > earshot;
        if (!isFarOff)
            _player.PlayClip(clip, oneShot: true);
    }
}

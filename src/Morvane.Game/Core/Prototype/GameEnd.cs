namespace Morvane;

/// <summary>Starts the game over when a ball gets past the paddle.</summary>
public sealed class GameEnd : SceneBehaviour, ITriggerListener
{
    [Inject]
    private GameRunner _runner = null!;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Find<Ball>() is not null)
            _runner.RequestRestart();
    }

    public void OnTriggerExited(Collider other) { }
}

namespace Morvane;

/// <summary>Keeps the listener on the player's car during a round, rather than up at the camera.</summary>
public sealed class AudioListenerPositionBehaviour : GameStateFollower
{
    [Inject]
    private PlayerService _players = null!;

    protected override void Follow(GameState current) => Enabled = current == GameState.Gameplay;

    protected override void OnFrame()
    {
        if (_players.GetGamePlayer() is { hasTransform: true } car)
            Transform.Position = car.transform.instance.Position;
    }
}

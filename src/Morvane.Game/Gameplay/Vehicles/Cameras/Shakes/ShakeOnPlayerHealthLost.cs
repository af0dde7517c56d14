namespace Morvane;

/// <summary>Starts the shake on its object whenever the player's car is hit.</summary>
public sealed class ShakeOnPlayerHealthLost : SceneBehaviour, IAnyDamageDealtListener
{
    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        contexts.Listen(this).ToGame(entity => entity.AddAnyDamageDealtListener(this));
    }

    public void OnAnyDamageDealt(GameEntity entity)
    {
        if (_contexts.game.TargetDefenderOf(entity) is { isPlayer: true })
            Owner.Require<CameraShakerExtension>().StartShake();
    }
}

namespace Morvane;

/// <summary>Starts its tutorial when the player's car reaches one level in a round.</summary>
public sealed class GameLevelUpTrigger : TutorialTrigger, IGameLevelListener
{
    /// <summary>The level of the car.</summary>
    public int level;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        contexts.Listen(this).ToPlayer(player => player.AddGameLevelListener(this));
    }

    public void OnLevel(GameEntity entity, int value)
    {
        // An orb that arrives after the round offers no cards, so there would be nothing to teach.
        if (value == level && _contexts.meta.CurrentState == GameState.Gameplay)
            Trigger();
    }
}

namespace Morvane;

/// <summary>Does the same to every game entity of one group.</summary>
public abstract class MoverSystem(Contexts contexts, Matcher<GameEntity> movers) : IExecuteSystem
{
    private readonly Group<GameEntity> _movers = contexts.game.GetGroup(movers);

    protected GameContext Game => contexts.game;

    /// <summary>Seconds of game time in this step; 0 during a pause.</summary>
    protected float StepTime { get; private set; }

    /// <summary>Whether the system rests outside a round.</summary>
    protected virtual bool NeedsGameplay => false;

    public void Execute()
    {
        if (NeedsGameplay && contexts.meta.gameStateEntity?.gameState.current != GameState.Gameplay)
            return;

        StepTime = contexts.meta.fixedDeltaTime.value;
        foreach (var entity in _movers)
            Update(entity);
    }

    /// <summary>Leaves out what something else moves: a knockback, or a behaviour tree.</summary>
    protected static Matcher<GameEntity> SelfMoving(params Matcher<GameEntity>[] components) =>
        GameMatcher.AllOf(components).NoneOf(GameMatcher.Knockback, GameMatcher.BehaviourTreeAI);

    protected abstract void Update(GameEntity entity);
}

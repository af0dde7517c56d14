namespace Morvane;

/// <summary>The base of the systems that move entities by their own intent.</summary>
public abstract class MoverSystem(Contexts contexts, Matcher<GameEntity> movers)
    : EachMemberSystem(contexts, movers)
{
    /// <summary>Whether the system rests outside a round.</summary>
    protected virtual bool NeedsGameplay => false;

    public sealed override void Execute()
    {
        if (!NeedsGameplay || Contexts.meta.gameStateEntity?.gameState.current == GameState.Gameplay)
            base.Execute();
    }

    /// <summary>Leaves out what something else moves: a knockback, or a behaviour tree.</summary>
    protected static Matcher<GameEntity> SelfMoving(params Matcher<GameEntity>[] components) =>
        GameMatcher.AllOf(components).NoneOf(GameMatcher.Knockback, GameMatcher.BehaviourTreeAI);
}

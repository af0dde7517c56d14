namespace Morvane;

/// <summary>Handles every matching game entity in every step.</summary>
public abstract class EachMemberSystem(Contexts contexts, Matcher<GameEntity> matcher) : IExecuteSystem
{
    private readonly Group<GameEntity> _members = contexts.game.GetGroup(matcher);

    protected Contexts Contexts { get; } = contexts;

    protected GameContext Game => Contexts.game;

    /// <summary>Seconds of game time in this step: 0 while paused.</summary>
    protected float StepTime => Contexts.meta.fixedDeltaTime.value;

    public virtual void Execute()
    {
        foreach (var entity in _members)
            Execute(entity);
    }

    protected abstract void Execute(GameEntity entity);
}

namespace Morvane;

/// <summary>
/// Handles, one by one, the game entities that have come to match or had a matched component replaced,
/// provided that they still match.
/// </summary>
public abstract class EachMatchSystem(Contexts contexts, Matcher<GameEntity> matcher)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected Contexts Contexts { get; } = contexts;

    protected GameContext Game => Contexts.game;

    protected abstract void Execute(GameEntity entity);

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(matcher);

    protected override bool Filter(GameEntity entity) => matcher.Matches(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            Execute(entity);
    }
}

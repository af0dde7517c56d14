namespace Morvane;

/// <summary>Ends a knockback that has been used up. Not registered.</summary>
public sealed class FinishKnockbackSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Knockback);

    protected override bool Filter(GameEntity entity) =>
        entity.hasKnockback && entity.knockback.value == Vector3.Zero;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.RemoveKnockback();
    }
}

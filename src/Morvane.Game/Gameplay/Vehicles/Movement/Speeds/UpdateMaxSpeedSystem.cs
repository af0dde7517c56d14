/*
 * Reacts when a slow-down is added or removed or a base speed is set, and writes the top speed
 * only if the result differs from the present one.
 */
namespace Morvane;

/// <summary>Keeps the top speed at the base speed less any slow-down.</summary>
public sealed class UpdateMaxSpeedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float Percent = 0.01f;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Slow.AddedOrRemoved(), GameMatcher.BaseSpeed);

    protected override bool Filter(GameEntity entity) => entity.hasBaseSpeed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The slow-down counts in percent: 25 on a base speed of 20 gives 15.
            var share = entity.hasSlow ? 1f - entity.slow.value * Percent : 1f;
            var maxSpeed = entity.baseSpeed.value * share;
            if (!entity.hasMaxSpeed || entity.maxSpeed.value != maxSpeed)
                entity.ReplaceMaxSpeed(maxSpeed);
        }
    }
}

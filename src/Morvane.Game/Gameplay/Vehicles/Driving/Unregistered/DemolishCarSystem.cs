/*
 * Collects entities whose health changes and flags those at zero or below.
 */
namespace Morvane;

/// <summary>Marks whatever has run out of health as demolished. Not registered.</summary>
public sealed class DemolishCarSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Health);

    /// <summary>
    /// Health is read only after hasHealth holds, since it may be gone by now; entities already
    /// flagged are passed over.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity is { hasHealth: true, health.value: <= 0f, isDemolished: false };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.isDemolished = true;
    }
}

/*
 * Answers a capture request from the input context by listing the components of the game entities.
 * Execute consumes each request, has Describe list every entity, and stores the result on the game
 * context in place of the previous one. The lists hold live components, so later changes made to
 * those instances show in the snapshot.
 */
namespace Morvane;

/// <summary>Takes a snapshot of the game context on request, for debugging. No system list holds it.</summary>
public sealed class GameStateCaptureSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    [Inject]
    private Log _log = null!;

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.CaptureGameStateRequest);

    protected override bool Filter(InputEntity entity) => entity.isCaptureGameStateRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var request in entities)
        {
            request.Destroy();
            var snapshot = new GameStateSnapshot
            {
                gameEntities = [.. contexts.game.Entities.Select(Describe)],
            };
            contexts.game.ReplaceCapturedGameState(snapshot);
            _log.Info($"Game entities count: {snapshot.gameEntities.Count}");
        }
    }

    private EntityInfo Describe(GameEntity entity)
    {
        // Indexes are walked in ascending order, which EntityInfo.Equals relies on when it
        // compares lists. An entity with no serializable component still gets an entry, with an
        // empty list.
        var components = Enumerable
            .Range(0, contexts.game.TotalComponents)
            .Where(entity.HasComponent)
            .Select(index => new ComponentInfo(index, entity.GetComponent(index)))
            .Where(info => info.component.GetType().IsDefined(typeof(SerializableAttribute), inherit: false));
        return new EntityInfo { componentInfos = [.. components] };
    }
}

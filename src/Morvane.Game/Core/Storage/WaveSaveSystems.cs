/*
 * Requests a save by setting flagSaveRequest on the meta context; neither system writes a save
 * itself. Several waves in one batch still make a single request.
 */
namespace Morvane;

public sealed class SaveOnWaveFinishedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destroy);

    /// <summary>
    /// A wave destroyed before it is finished requests nothing.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isWave && entity.isFinished;

    protected override void Execute(List<GameEntity> entities) => contexts.meta.flagSaveRequest = true;
}

public sealed class SaveOnWaveChangedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Wave);

    /// <summary>
    /// A wave entity without a stage is passed over.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasStage && entity.isWave;

    protected override void Execute(List<GameEntity> entities) => contexts.meta.flagSaveRequest = true;
}

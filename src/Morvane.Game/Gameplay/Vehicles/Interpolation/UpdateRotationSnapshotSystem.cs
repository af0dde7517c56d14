/*
 * Reacts to a rotation being set, moves the stored rotation into previous and puts the new one
 * beside it, for the rotation blend to read.
 */
namespace Morvane;

/// <summary>Keeps the last two rotations, with yaws that blend the short way round.</summary>
public sealed class UpdateRotationSnapshotSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    [Inject]
    private FrameTimer _frameTimer = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Rotation).NoneOf(GameMatcher.BehaviourTreeAI));

    protected override bool Filter(GameEntity entity) => entity.hasRotation && !entity.hasKnockback;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var current = new RotationSnapshot(entity.rotation.value, _frameTimer.StepEndTime);
            var previous = entity.hasRotationSnapshot ? entity.rotationSnapshot.current : current;
            // From 350 to 10 the gap is 340, so previous becomes -10 and the blend turns 20
            // degrees through 0; from 10 to 350 it becomes 370. Previous is a struct copy, and
            // current stays as given.
            if (MathF.Abs(previous.rotation.Y - current.rotation.Y) > HalfTurn)
                previous.rotation.Y += previous.rotation.Y < HalfTurn ? FullTurn : -FullTurn;

            entity.ReplaceRotationSnapshot(current, previous);
        }
    }
}

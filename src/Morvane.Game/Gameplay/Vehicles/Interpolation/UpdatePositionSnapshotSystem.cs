/*
 * Shifts the latest position into previous and stores the new one, stamped with the end of the
 * step, as the pair that the position blend reads.
 */
namespace Morvane;

/// <summary>Keeps the positions of the last two steps. Nothing is blended across a teleport.</summary>
public sealed class UpdatePositionSnapshotSystem(Contexts contexts)
    : MoverSystem(contexts, SelfMoving(GameMatcher.Position))
{
    [Inject]
    private FrameTimer _frameTimer = null!;

    protected override void Execute(GameEntity entity)
    {
        var current = new PositionSnapshot(entity.position.value, _frameTimer.StepEndTime);
        if (!entity.hasPositionSnapshot)
        {
            entity.AddPositionSnapshot(current, current);
            return;
        }

        var snapshot = entity.positionSnapshot;
        // Must precede the next line, or previous would receive the new position too.
        snapshot.previous = entity.isWasForceMoved ? current : snapshot.current;
        snapshot.current = current;
    }
}

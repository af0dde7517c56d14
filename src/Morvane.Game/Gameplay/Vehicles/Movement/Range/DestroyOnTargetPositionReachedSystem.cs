namespace Morvane;

/// <summary>Ends what has flown past the end of its straight flight.</summary>
public sealed class DestroyOnTargetPositionReachedSystem(Contexts contexts)
    : EachMatchSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.DestroyOnTargetPositionReached, GameMatcher.TargetPositionProgress)
    )
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.targetPositionProgress.value > 1f)
            entity.isDestroy = true;
    }
}

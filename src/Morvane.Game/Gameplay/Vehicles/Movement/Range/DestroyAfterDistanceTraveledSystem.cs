namespace Morvane;

/// <summary>Ends what has reached the limit of its range.</summary>
public sealed class DestroyAfterDistanceTraveledSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.DistanceTraveled, GameMatcher.DestroyAfterDistance)
    )
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.distanceTraveled.value >= entity.destroyAfterDistance.value)
            entity.isDestroy = true;
    }
}

namespace Morvane;

/// <summary>Ends what has reached the limit of its range.</summary>
public sealed class DestroyAfterDistanceTraveledSystem(Contexts contexts)
    : MoverSystem(contexts, GameMatcher.AllOf(GameMatcher.DistanceTraveled, GameMatcher.DestroyAfterDistance))
{
    protected override void Update(GameEntity entity)
    {
        if (entity.distanceTraveled.value >= entity.destroyAfterDistance.value)
            entity.isDestroy = true;
    }
}

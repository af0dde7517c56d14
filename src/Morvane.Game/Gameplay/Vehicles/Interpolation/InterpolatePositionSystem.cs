namespace Morvane;

/// <summary>Works out where to show each entity. Only the first value is announced; views poll the rest.</summary>
public sealed class InterpolatePositionSystem(Contexts contexts)
    : InterpolationSystem(contexts, GameMatcher.PositionSnapshot)
{
    protected override void Execute(GameEntity entity)
    {
        var (previous, current) = (entity.positionSnapshot.previous, entity.positionSnapshot.current);
        var shown = Blend(previous.position, previous.time, current.position, current.time);

        if (!entity.hasInterpolatedPosition)
            entity.AddInterpolatedPosition(shown);
        else if (!entity.interpolatedPosition.value.IsNear(shown))
            entity.interpolatedPosition.value = shown;
    }
}

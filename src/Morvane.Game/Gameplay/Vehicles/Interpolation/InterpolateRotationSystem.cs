namespace Morvane;

/// <summary>Works out which way to show each entity facing, and announces it in every frame.</summary>
public sealed class InterpolateRotationSystem(Contexts contexts)
    : InterpolationSystem(contexts, GameMatcher.RotationSnapshot)
{
    protected override void Execute(GameEntity entity)
    {
        var (previous, current) = (entity.rotationSnapshot.previous, entity.rotationSnapshot.current);
        entity.ReplaceInterpolatedRotation(
            Blend(previous.rotation, previous.time, current.rotation, current.time)
        );
    }
}

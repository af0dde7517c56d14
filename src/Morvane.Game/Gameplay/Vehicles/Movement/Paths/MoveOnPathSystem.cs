namespace Morvane;

/// <summary>Points each traveller at its next corner, and passes the corner once it is a step away.</summary>
public sealed class MoveOnPathSystem(Contexts contexts, PathPool paths)
    : MoverSystem(contexts, SelfMoving(GameMatcher.Path, GameMatcher.Speed))
{
    protected override void Execute(GameEntity entity)
    {
        var path = entity.path.path;
        if (path.Length == 0)
            return;

        // The first corner is the one last passed, unless no other is left.
        var way = path[Math.Min(1, path.Length - 1)] - entity.position.value;
        entity.movementDirection.value = (way with { Y = 0f }).Normalized;

        if (StepTime * entity.speed.value >= way.Length())
            paths.ReplacePath(entity, path.AsSpan(1));
    }
}

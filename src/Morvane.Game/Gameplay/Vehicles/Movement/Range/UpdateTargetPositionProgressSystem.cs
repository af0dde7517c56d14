namespace Morvane;

/// <summary>Measures how much of each straight flight is covered.</summary>
public sealed class UpdateTargetPositionProgressSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher
            .AllOf(GameMatcher.TargetPosition, GameMatcher.StartPosition, GameMatcher.Position)
            .NoneOf(GameMatcher.Knockback)
    )
{
    /// <summary>The progress of a flight without length: only a value above 1 ends a flight.</summary>
    private static readonly float Arrived = MathF.BitIncrement(1f);

    protected override void Execute(GameEntity entity)
    {
        var start = entity.startPosition.value;
        var length = Vector3.Distance(start, entity.targetPosition.value);
        entity.ReplaceTargetPositionProgress(
            length > 0f ? Vector3.Distance(start, entity.position.value) / length : Arrived
        );
    }
}

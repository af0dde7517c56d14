namespace Morvane;

/// <summary>Measures how fast each entity really moved in this step, for those who aim ahead of it.</summary>
public sealed class UpdateMovedVelocitySystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher
            .AllOf(GameMatcher.PositionSnapshot, GameMatcher.MovementDirection)
            .NoneOf(GameMatcher.BehaviourTreeAI)
    )
{
    protected override void Execute(GameEntity entity) =>
        entity.ReplaceMovedVelocity(
            StepTime > 0f ? entity.positionSnapshot.Displacement / StepTime : Vector3.Zero
        );
}

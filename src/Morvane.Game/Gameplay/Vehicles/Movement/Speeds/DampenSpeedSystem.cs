namespace Morvane;

/// <summary>Slows entities at their own rate, down to a standstill.</summary>
public sealed class DampenSpeedSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.Speed, GameMatcher.DampenSpeed))
{
    protected override void Execute(GameEntity entity) =>
        entity.ReplaceSpeed(MathF.Max(0f, entity.speed.value - StepTime * entity.dampenSpeed.value));
}

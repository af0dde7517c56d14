namespace Morvane;

/// <summary>Slides an entity along its knockback without the physics world. Not registered.</summary>
public sealed class UpdateKnockbackSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.Knockback, GameMatcher.Position))
{
    private const float ShareSpentPerSecond = 10f;

    protected override void Execute(GameEntity entity)
    {
        var slide = entity.knockback.value * ShareSpentPerSecond * StepTime;
        entity.ReplaceKnockback(entity.knockback.value - slide);
        if (!entity.isNonKnockbackable)
            entity.position.value += slide;
    }
}

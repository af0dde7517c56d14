namespace Morvane;

/// <summary>Ends a knockback that has been used up. Not registered.</summary>
public sealed class FinishKnockbackSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.Knockback)
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.knockback.value == Vector3.Zero)
            entity.RemoveKnockback();
    }
}

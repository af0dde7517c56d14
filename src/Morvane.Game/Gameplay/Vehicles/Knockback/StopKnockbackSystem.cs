namespace Morvane;

/// <summary>Puts a thrown zombie back on its feet once it has had time to take off and is down again.</summary>
public sealed class StopKnockbackSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher
            .AllOf(GameMatcher.Knockback, GameMatcher.Enemy)
            .NoneOf(GameMatcher.Killed, GameMatcher.Timer)
    )
{
    protected override void Execute(GameEntity entity)
    {
        if (entity.hasView && entity.view.view.Transform.Position.Y > 0f)
            return;

        entity.SetAirborne(false);
        entity.RemoveKnockback();
    }
}

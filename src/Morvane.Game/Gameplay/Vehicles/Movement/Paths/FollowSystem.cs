namespace Morvane;

/// <summary>Sends a follower that has fallen behind to its distance from the entity it follows.</summary>
public sealed class FollowSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.FollowTarget).NoneOf(GameMatcher.Knockback))
{
    protected override void Execute(GameEntity entity)
    {
        if (Game.GetEntityWithId(entity.followTarget.targetEntityId) is not { } followed)
            return;

        var gap = followed.position.value - entity.position.value;
        var distance = entity.followDistance.value;
        if (gap.Length() > distance)
            entity.ReplaceDestination(followed.position.value - gap.Normalized * distance);
    }
}

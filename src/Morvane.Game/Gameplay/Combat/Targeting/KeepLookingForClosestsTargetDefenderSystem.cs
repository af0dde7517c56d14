/*
 * Picks a target anew on each pass from one of two groups of living entities, then leaves it to
 * SetTargetDefender to store the id only when it differs from the current one.
 */
namespace Morvane;

/// <summary>The player's side targets the nearest living enemy; everything else, the nearest living car.</summary>
public sealed class KeepLookingForClosestsTargetDefenderSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.KeepLookingForTargetDefender).NoneOf(GameMatcher.BehaviourTreeAI)
    )
{
    private readonly Group<GameEntity> _cars = Living(contexts, GameMatcher.Car);
    private readonly Group<GameEntity> _enemies = Living(contexts, GameMatcher.Enemy);

    protected override void Execute(GameEntity attacker)
    {
        var candidates = attacker.isPlayerTeam ? _enemies : _cars;
        // Without an aggro distance the search has no limit.
        var radius = attacker.hasAggroDistance ? attacker.aggroDistance.value : float.PositiveInfinity;
        // SetTargetDefender takes null as the order to drop the old target, so a search without a
        // result ends the chase.
        attacker.SetTargetDefender(candidates.FindClosest(attacker.position.value, radius));
    }

    private static Group<GameEntity> Living(Contexts contexts, Matcher<GameEntity> kind) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, kind).NoneOf(GameMatcher.Killed));
}

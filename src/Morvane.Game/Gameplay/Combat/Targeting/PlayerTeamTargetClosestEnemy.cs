/*
 * Filters the enemies through CanShoot, which checks attack range and line of sight, and passes
 * the nearest of the rest to SetTargetDefender.
 */
namespace Morvane;

/// <summary>Targets the nearest enemy that is in reach and in sight. Not registered.</summary>
public sealed class PlayerTeamTargetClosestEnemy(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.PlayerTeam, GameMatcher.EquippedWeapon))
{
    private readonly Group<GameEntity> _enemies = contexts.game.GetGroup(GameMatcher.Enemy);

    [Inject]
    private AIService _aiService = null!;

    protected override void Execute(GameEntity attacker)
    {
        var weapon = attacker.equippedWeapon.value.weapon.value;
        // MinBy gives null when no enemy passes the filter; the pattern then fails and the
        // attacker keeps the target it had.
        if (
            _enemies
                .Where(enemy => _aiService.CanShoot(attacker, enemy, weapon))
                .MinBy(attacker.DistanceTo) is
            { } closest
        )
            attacker.SetTargetDefender(closest);
    }
}

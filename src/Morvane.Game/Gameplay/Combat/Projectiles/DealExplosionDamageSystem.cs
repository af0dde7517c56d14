/*
 * Turns explosion entities into damage requests. The batch override sorts everything with health
 * and a position into a grid, lets the base class hand over the explosions one by one, then
 * empties the grid. Each explosion collects its victims, passes over its own team and marks itself
 * for destruction.
 */
namespace Morvane;

/// <summary>Each explosion hurts, once and in full, everything of another team within its radius.</summary>
public sealed class DealExplosionDamageSystem(Contexts contexts)
    : EachMatchSystem(
        contexts,
        GameMatcher.AllOf(
            GameMatcher.Range,
            GameMatcher.Explosion,
            GameMatcher.Damage,
            GameMatcher.OwnerEntityId
        )
    )
{
    private readonly Group<GameEntity> _mortals = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Position)
    );
    private readonly EntityGrid _grid = new();
    /// <summary>
    /// Reused by each explosion in turn and emptied after it, because the grid search only appends.
    /// </summary>
    private readonly List<GameEntity> _victims = [];

    protected override void Execute(List<GameEntity> explosions)
    {
        // Sorted once for all of them: a dying horde can set off hundreds in one step.
        _grid.Fill(_mortals);
        // Cells are fixed when the grid is filled, so a position changed during this call could
        // make a search miss its entity.
        base.Execute(explosions);
        // Filling only adds, so entries left here would be found twice in the next batch.
        _grid.Clear();
    }

    protected override void Execute(GameEntity explosion)
    {
        _grid.CollectWithin(explosion.position.value, explosion.range.value, _victims);
        foreach (var victim in _victims)
        {
            if (!victim.IsTeammateOf(explosion))
                Hurt(victim, explosion);
        }

        _victims.Clear();
        explosion.isDestroy = true;
    }

    private void Hurt(GameEntity victim, GameEntity explosion)
    {
        var request = Game.RequestDamage(
            explosion.ownerEntityId.value,
            victim.id.value,
            explosion.damage.value
        );
        request.isExplosionDamage = true;
        if (explosion.hasWeapon)
            request.AddWeapon(explosion.weapon.value);
        if (explosion.hasKnockbackPower)
            victim.Push(
                (victim.position.value - explosion.position.value).Normalized * explosion.knockbackPower.value
            );
    }
}

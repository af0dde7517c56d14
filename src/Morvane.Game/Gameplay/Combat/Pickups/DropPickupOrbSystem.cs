/*
 * Turns a kill into pickups at the enemy's position, rolling every table entry separately. The
 * pickups that stay in the arena are marked as drops, and the second system matches that mark
 * together with a view to animate them.
 */
namespace Morvane;

/// <summary>Rolls the drop table of each killed enemy.</summary>
public sealed class DropPickupOrbSystem(Contexts contexts)
    : EachMatchSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.DropTable, GameMatcher.Killed)
    )
{
    [Inject]
    private RandomSource _random = null!;

    protected override void Execute(GameEntity enemy)
    {
        // A missing table counts as an empty one.
        foreach (var entry in enemy.dropTable.value?.entries ?? [])
        {
            // With a chance of 0.25, a roll of 0.2 drops the pickup and 0.3 does not. Create
            // returns null for an automatic pickup, which is already used up and so gets no mark.
            if (
                _random.Value() <= entry.chance
                && entry.pickup.Create(Contexts, enemy.position.value, Vector3.Zero) is { } pickup
            )
                pickup.isDrop = true;
        }
    }
}

/// <summary>Makes dropped pickups hop as they appear. Not registered.</summary>
public sealed class AnimatePickupOrbDropSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Pickup, GameMatcher.Drop, GameMatcher.View))
{
    protected override void Execute(GameEntity pickup) => pickup.view.view.Find<PickupView>()?.Animate();
}

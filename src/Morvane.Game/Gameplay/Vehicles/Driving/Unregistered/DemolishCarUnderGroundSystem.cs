namespace Morvane;

/// <summary>Raises lethal damage for a player who has fallen out of the world. Not registered.</summary>
public sealed class DemolishCarUnderGroundSystem(Contexts contexts) : IExecuteSystem
{
    private const float LowestHeight = -10f;

    private readonly Group<GameEntity> _group = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Player, GameMatcher.Actor, GameMatcher.Health)
            .NoneOf(GameMatcher.Demolished)
    );

    public void Execute()
    {
        foreach (var player in _group)
        {
            if (player.actor.instance.GetTransform().Position.Y < LowestHeight)
                contexts.game.CreateEntity().AddDamage(player.health.value);
        }
    }
}

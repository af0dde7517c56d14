namespace Morvane;

/// <summary>Draws kinds of enemy, and knows which enemies ride on cars.</summary>
public sealed class EnemiesService(Contexts contexts)
{
    private readonly Group<GameEntity> _riders = contexts.game.GetGroup(GameMatcher.AttachedTarget);
    private readonly List<GameEntity> _buffer = [];

    /// <summary>Draws a kind by weight; null from an empty list.</summary>
    public static Enemy? GetRandomEnemy(List<WaveEnemyGroup> groups)
    {
        var total = 0f;
        foreach (var group in groups)
            total += group.weightForRandomSelection;

        var draw = EngineRuntime.Current.Random.Range(0f, total);
        var sum = 0f;
        foreach (var group in groups)
        {
            sum += group.weightForRandomSelection;
            if (draw <= sum)
                return group.enemy;
        }
        return null;
    }

    /// <summary>A car carries one rider at most, and only if it has a place for one.</summary>
    public bool CanAttachToTarget(GameEntity target)
    {
        foreach (var rider in _riders)
        {
            if (rider.attachedTarget.target == target)
                return false;
        }
        return target.hasAttachTransfrom;
    }

    /// <summary>The list is reused by the next call.</summary>
    public List<GameEntity> GetAttachedEnemies() => _riders.GetEntities(_buffer);
}

/// <summary>Binds the service. The settings are bound with the game-wide configurations.</summary>
public sealed class EnemiesInstaller : AssetInstaller
{
    public override void InstallBindings(Container container) => container.Bind<EnemiesService>();
}

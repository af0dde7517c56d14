namespace Morvane;

/// <summary>Stores one number of the player whenever it changes, and asks for a save.</summary>
public abstract class SavePlayerValueSystem<TEntity>(Contexts contexts, Context<TEntity> source, string key)
    : ReactiveSystem<TEntity>(source)
    where TEntity : Entity
{
    [Inject]
    private IStorageService _storageService = null!;

    protected abstract int ValueOf(TEntity player);

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var player in entities)
            _storageService.SetInt(key, ValueOf(player));
        contexts.meta.flagSaveRequest = true;
    }
}

/// <summary>Saves the account level.</summary>
public sealed class SavePlayerLevelSystem(Contexts contexts)
    : SavePlayerValueSystem<MetaEntity>(contexts, contexts.meta, SaveKeys.playerLevel)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AllOf(MetaMatcher.Player, MetaMatcher.Level));

    protected override int ValueOf(MetaEntity player) => player.level.value;
}

/// <summary>Saves the round's experience. Not registered: each round starts afresh.</summary>
public sealed class SavePlayerExperienceSystem(Contexts contexts)
    : SavePlayerValueSystem<GameEntity>(contexts, contexts.game, SaveKeys.playerExperience)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Experience));

    protected override int ValueOf(GameEntity player) => player.experience.value;
}

/// <summary>Saves the round's level. Not registered: it would overwrite the account level.</summary>
public sealed class SavePlayerGameLevelSystem(Contexts contexts)
    : SavePlayerValueSystem<GameEntity>(contexts, contexts.game, SaveKeys.playerLevel)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Level));

    protected override int ValueOf(GameEntity player) => player.level.value;
}

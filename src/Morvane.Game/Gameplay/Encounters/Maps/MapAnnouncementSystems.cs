/*
 * Carries the news of a loaded arena from the meta context to the systems that prepare its map. A
 * loaded gameplay level puts a finished LoadingMapName on the game context, which
 * SetLoadedMapNameSystem copies to the meta context as LoadedMapName before discarding the
 * announcement. Subclasses of MapLoadedSystem react to that name, and its removal signals that the
 * map has gone.
 */
namespace Morvane;

/// <summary>Announces an arena's map when its scene has loaded, and withdraws it when the scene goes.</summary>
public sealed class AnnounceMapSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LevelLoaded.AddedOrRemoved());

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = contexts.meta;
        // The other branch also runs when a scene outside gameplay has loaded; its check skips the
        // removal if no map was announced.
        if (
            meta is { isLevelLoaded: true, hasLevelGameState: true, levelGameState.value: GameState.Gameplay }
        )
        {
            contexts.game.ReplaceLoadingMapName(meta.currentLevelName.name);
            contexts.game.loadingMapNameEntity!.isFinished = true;
        }
        else if (meta.hasLoadedMapName)
        {
            meta.RemoveLoadedMapName();
        }
    }
}

public sealed class SetLoadedMapNameSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.LoadingMapName, GameMatcher.Finished))
{
    protected override void Execute(GameEntity announcement)
    {
        Contexts.meta.ReplaceLoadedMapName(announcement.loadingMapName.value);
        announcement.isDestroy = true;
    }
}

/// <summary>Acts whenever a map is announced.</summary>
public abstract class MapLoadedSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected GameContext Game { get; } = contexts.game;

    protected sealed override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LoadedMapName);

    /// <summary>
    /// A name withdrawn between its announcement and this system's run is ignored.
    /// </summary>
    protected sealed override bool Filter(MetaEntity entity) => entity.hasLoadedMapName;
}

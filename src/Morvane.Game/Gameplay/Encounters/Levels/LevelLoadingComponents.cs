namespace Morvane;

/// <summary>The game state whose scene is being loaded.</summary>
[Meta, Unique]
public sealed class LevelGameStateComponent : IComponent
{
    public GameState value;
}

/// <summary>Starts the loading cover; lasts one step.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
[Cleanup(CleanupAction.RemoveComponent)]
public sealed class LevelTransitionComponent : IComponent;

/// <summary>The loading cover hides the whole screen.</summary>
[Meta, Unique]
public sealed class LoadingScreenVisibleComponent : IComponent;

/// <summary>The cover is up, so the scenes may be swapped.</summary>
[Input, Unique]
[Event(EventScope.Any)]
public sealed class LoadLevelRequestComponent : IComponent;

/// <summary>The scene load under way.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class LevelLoadingComponent : IComponent
{
    public Task task = null!;
}

/// <summary>A level scene is loaded, and no unload has begun.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class LevelLoadedComponent : IComponent;

/// <summary>The name of the loaded level scene.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class CurrentLevelNameComponent : IComponent
{
    public string name = null!;
}

/// <summary>The loaded level scene.</summary>
[Meta, Unique]
public sealed class ActiveSceneComponent : IComponent
{
    public Scene scene = null!;
}

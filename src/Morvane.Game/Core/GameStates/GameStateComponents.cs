namespace Morvane;

/// <summary>The state that the game is in, and the one it came from.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class GameStateComponent : IComponent
{
    public GameState current;
    public GameState previous;
}

/// <summary>The state asked for; it takes effect once its scene is loaded.</summary>
[Input, Unique]
public sealed class GameStateChangeRequestComponent : IComponent
{
    public GameState newState;
}

/// <summary>How the last round ended; kept until the next result.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class GameResultComponent : IComponent
{
    public GameResult value;
}

/// <summary>Asks for the round's result to be set.</summary>
[Input]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class GameResultChangeRequestComponent : IComponent
{
    public GameResult newResult;
}

/// <summary>Why the last round ended.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class GameOverReasonComponent : IComponent
{
    public GameOverReason value;
}

/// <summary>The mode being played, and the one before it.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class GameModeComponent : IComponent
{
    public GameMode current;
    public GameMode previous;
}

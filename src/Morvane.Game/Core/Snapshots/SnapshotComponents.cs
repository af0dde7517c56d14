namespace Morvane;

/// <summary>Asks for a snapshot of the game context.</summary>
[Input]
public sealed class CaptureGameStateRequestComponent : IComponent;

/// <summary>The latest snapshot of the game context.</summary>
[Game, Unique]
public sealed class CapturedGameStateComponent : IComponent
{
    public GameStateSnapshot value = null!;
}

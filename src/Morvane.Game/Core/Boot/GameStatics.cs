namespace Morvane;

/// <summary>The one operation that returns every static of the game to its state at launch.</summary>
/// <example><c>static PauseManager() => GameStatics.OnReset(() => IsPaused = false);</c></example>
public static class GameStatics
{
    private static Action _resets = () => Contexts.sharedInstance = null;

    /// <summary>Registers for every later reset. Call it from the static constructor of the owner.</summary>
    public static void OnReset(Action reset) => _resets += reset;

    public static void Reset() => _resets();
}

/*
 * Owns one game per test and looks services and the player up at each access, so the properties
 * still give current objects after Restart has replaced the running game.
 */
namespace Morvane.Tests;

/// <summary>A game at its menu, with short ways to its progress.</summary>
public abstract class ProgressionTest : IDisposable
{
    protected TestGame Game { get; } = new();

    protected GameEntity Player => Game.Contexts.game.playerEntity!;

    protected UpgradesService Upgrades => Game.Get<UpgradesService>();

    protected ResourceService Resources => Game.Get<ResourceService>();

    protected int Coins => Resources.GetAmount(Resources.GetCoinConfig());

    protected int Trophies => Resources.GetAmount(Resources.GetTrophyConfig());

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Restart()
    {
        Game.Restart();
        // Callers can use the menu straight away.
        Game.RunUntilState(GameState.MainMenu);
    }
}

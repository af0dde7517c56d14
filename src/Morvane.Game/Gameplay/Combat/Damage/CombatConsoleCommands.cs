/*
 * Registers itself with the developer console, whose command toggles the flag that makes
 * DealDamageSystem drop hits on the player.
 */
namespace Morvane;

public sealed class CombatConsoleCommands
{
    private readonly Contexts _contexts;

    public CombatConsoleCommands(Contexts contexts, DeveloperConsole console)
    {
        _contexts = contexts;
        console.Register(this);
    }

    [ConsoleCommand("Makes the player's car immune to damage, or mortal again")]
    public void Good(bool immune)
    {
        // Without a player entity the command does nothing.
        if (_contexts.game.playerEntity is { } player)
            player.isIgnoreDamage = immune;
    }
}

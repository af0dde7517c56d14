/*
 * Lets a developer add coins or trophies to what the player owns, through commands that the
 * constructor registers with the console.
 */
namespace Morvane;

public sealed class ResourceConsoleCommands
{
    private readonly ResourceService _resources;

    public ResourceConsoleCommands(ResourceService resources, DeveloperConsole console)
    {
        _resources = resources;
        console.Register(this);
    }

    [ConsoleCommand("Adds to the coins that the player owns.")]
    public void AddCoins([AtLeast(0)] int amount) => AddTo(_resources.GetCoinConfig(), amount, "the coins");

    [ConsoleCommand("Adds to the trophies that the player owns.")]
    public void AddTrophy([AtLeast(0)] int amount) =>
        AddTo(_resources.GetTrophyConfig(), amount, "the trophies");

    private void AddTo(ResourceConfig resource, int amount, string what)
    {
        // Checked before anything is added, because the ledger would cap too large a sum at
        // int.MaxValue without reporting it.
        ConsoleArgumentException.RequireSum(_resources.GetAmount(resource), amount, what);
        _resources.Add(resource, amount);
    }
}

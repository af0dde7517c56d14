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
    public void AddCoins(int amount) => _resources.Add(_resources.GetCoinConfig(), amount);

    [ConsoleCommand("Adds to the trophies that the player owns.")]
    public void AddTrophy(int amount) => _resources.Add(_resources.GetTrophyConfig(), amount);
}

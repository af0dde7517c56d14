namespace Morvane.Desktop.Tests;

/// <summary>The tests that run the game in this process. It has a few statics, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessGames
{
    public const string Name = "Games in this process";
}

namespace Morvane;

/// <summary>A way to play, with zones and progress of its own.</summary>
public enum GameMode
{
    None,

    /// <summary>The game proper: hold first place when the time is up.</summary>
    Domination,

    /// <summary>Arenas for developers, reached only from the console.</summary>
    Test,
}

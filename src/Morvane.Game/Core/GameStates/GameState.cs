namespace Morvane;

/// <summary>The stations of the game's flow.</summary>
public enum GameState
{
    /// <summary>Still booting.</summary>
    None,

    /// <summary>The menu, with the garage and the permanent upgrades.</summary>
    MainMenu,

    /// <summary>
    /// The arena is loaded, but the round has not begun; a tutorial may hold the game here.
    /// </summary>
    PreGameplay,

    /// <summary>A round is being played.</summary>
    Gameplay,

    /// <summary>The round is over and its result is on show.</summary>
    GameOver,

    /// <summary>The title scene.</summary>
    TitleScreen,
}

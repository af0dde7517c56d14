namespace Morvane;

public static class GameStateExtensions
{
    /// <summary>Whether a scene belongs to the state. The other states cannot be requested, only set.</summary>
    public static bool HasScene(this GameState state) =>
        state is GameState.MainMenu or GameState.Gameplay or GameState.TitleScreen;
}

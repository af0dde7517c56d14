using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Where the game is shown and its frames are run: all that the launcher needs of the window.</summary>
internal interface IGameScreen : IDisposable
{
    /// <summary>Makes an engine on this screen's host. Dispose of it before the screen.</summary>
    EngineRuntime CreateRuntime(ISceneSource scenes, int seed);

    /// <summary>Runs frames until the game ends; an exception that escapes a frame ends it too.</summary>
    void Run(GameRunner game);
}

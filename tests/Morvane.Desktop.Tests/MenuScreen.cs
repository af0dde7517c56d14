/*
 * Runs the game with no real waiting: CreateRuntime binds the runtime to the headless host whose
 * clock Run then steps by hand.
 */
using Morvane.Engine;

namespace Morvane.Desktop.Tests;

/// <summary>Plays without a window until the menu has long shown, and saves there.</summary>
internal sealed class MenuScreen(DiskFileStore files) : IGameScreen
{
    private readonly HeadlessHost _host = new(files);

    public EngineRuntime CreateRuntime(ISceneSource scenes, int seed) => new(_host, scenes, seed);

    public void Run(GameRunner game)
    {
        // 500 steps of 0.02 move the host's clock on by 10.
        for (var frame = 0; frame < 500; frame++)
        {
            _host.Clock.Advance(0.02);
            game.Runtime.RunFrame();
            game.EndFrame();
        }
        // Last throws where no loaded scene has a container, so the save is not skipped silently.
        game.Runtime.Scenes.Loaded.Last(scene => scene.Container is not null)
            .Container!.Resolve<IStorageService>()
            .SaveImmiediate();
    }

    public void Dispose() { }
}

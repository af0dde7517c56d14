/*
 * Binds the level classes; NonLazy creates the commands unrequested, so they can register.
 */
namespace Morvane;

public sealed class LevelInstaller : Installer
{
    public override void InstallBindings(Container container)
    {
        container.Bind<LevelService>();
        container.Bind<LevelConsoleCommands>().NonLazy();
    }
}

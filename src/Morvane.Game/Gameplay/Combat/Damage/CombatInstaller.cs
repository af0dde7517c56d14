/*
 * Binds the combat configuration, the console commands and the contact damage rule.
 */
namespace Morvane;

public sealed class CombatInstaller : AssetInstaller
{
    public CombatConfig config = null!;

    public override void InstallBindings(Container container)
    {
        container.BindConfiguration(config);
        // Created eagerly, because its constructor registers the command.
        container.Bind<CombatConsoleCommands>().NonLazy();
        container.Bind<CombatService>().NonLazy();
    }
}

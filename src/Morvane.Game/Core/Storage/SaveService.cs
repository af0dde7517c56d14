/*
 * Carries the game's contexts as a service that SaveInstaller binds for injection.
 */
namespace Morvane;

public sealed class SaveService(Contexts contexts)
{
    public Contexts Contexts => contexts;
}

public sealed class SaveInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<SaveService>();
}

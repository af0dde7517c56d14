/*
 * Makes the service that wipes the game context available for injection.
 */
namespace Morvane;

public sealed class DestroyInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<DestroyService>();
}

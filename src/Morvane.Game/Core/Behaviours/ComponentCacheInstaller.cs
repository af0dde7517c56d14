/*
 * Registers ComponentCache with the container by type, supplying no instance.
 */
namespace Morvane;

public sealed class ComponentCacheInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<ComponentCache>();
}

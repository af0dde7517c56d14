/*
 * Makes ViewsService available for injection, for instance into DestroyViewSystem.
 */
namespace Morvane;

public sealed class ViewsInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<ViewsService>();
}

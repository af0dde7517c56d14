/*
 * Binds the UI service and has it made before anything asks for it.
 */
namespace Morvane;

public sealed class UiInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<UiService>().NonLazy();
}

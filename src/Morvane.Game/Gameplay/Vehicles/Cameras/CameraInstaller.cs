/*
 * Binds CameraService in the container, so that it can be injected.
 */
namespace Morvane;

public sealed class CameraInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<CameraService>();
}

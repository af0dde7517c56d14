/*
 * Binds the haptic service's interface to the implementation that uses the device.
 */
namespace Morvane;

public sealed class HapticFeedbackInstaller : Installer
{
    public override void InstallBindings(Container container) =>
        container.Bind<IHapticFeedbackService>().To<DeviceHapticFeedbackService>();
}

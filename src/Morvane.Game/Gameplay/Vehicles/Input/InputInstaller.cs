/*
 * Makes the input settings available for injection and turns off multi-touch on the input service.
 */
namespace Morvane;

public sealed class InputInstaller : AssetInstaller
{
    /// <summary>The joystick's and the taps' settings.</summary>
    public InputConfig config = null!;

    public override void InstallBindings(Container container)
    {
        container.BindConfiguration(config);
        container.Resolve<InputService>().MultiTouch = false;
    }
}

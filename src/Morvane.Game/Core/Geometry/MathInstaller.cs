/*
 * Makes MathService available from the container to whatever injects it.
 */
namespace Morvane;

public sealed class MathInstaller : AssetInstaller
{
    public override void InstallBindings(Container container) => container.Bind<MathService>();
}

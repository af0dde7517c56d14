/*
 * Binds AIService in the container, from which the AI systems get it injected.
 */
namespace Morvane;

public sealed class AIInstaller : AssetInstaller
{
    public override void InstallBindings(Container container) => container.Bind<AIService>();
}

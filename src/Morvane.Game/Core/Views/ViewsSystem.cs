/*
 * Wraps the view-loading step as a feature holding one reactive system.
 */
namespace Morvane;

public sealed class ViewsSystem : InjectableFeature
{
    public ViewsSystem(Contexts contexts) => Add(new HandleLoadViewRequestSystem(contexts));
}

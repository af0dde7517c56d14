/*
 * Bundles the five queue systems into one feature, so that adding this feature brings in the
 * handling of every kind of queue.
 */
namespace Morvane;

/// <summary>Starts queued actions when their moment comes.</summary>
public sealed class ActionQueueSystem : InjectableFeature
{
    public ActionQueueSystem(Contexts contexts)
    {
        Add(new PanelActionQueuesSystem(contexts));
        Add(new GameStateActionQueuesSystem(contexts));
        Add(new WindowActionQueuesSystem(contexts));
        Add(new LoadingScreenActionQueuesSystem(contexts));
        Add(new WindowCloseActionQueuesSystem(contexts));
    }
}

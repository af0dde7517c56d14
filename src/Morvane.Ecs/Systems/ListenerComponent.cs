using System.Collections;

namespace Morvane.Ecs;

/// <summary>The base of the listener components generated for <see cref="EventAttribute"/>.</summary>
public abstract class ListenerComponent<TListener> : IComponent, IListenerList
{
    /// <summary>The listeners, in the order in which they registered and are called.</summary>
    public List<TListener> value = null!;

    IList IListenerList.Listeners => value;
}

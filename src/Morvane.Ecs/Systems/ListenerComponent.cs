namespace Morvane.Ecs;

/// <summary>The base of the listener components generated for <see cref="EventAttribute"/>.</summary>
public abstract class ListenerComponent<TListener> : IComponent
{
    /// <summary>The listeners, in the order in which they registered and are called.</summary>
    public List<TListener> value = null!;
}

using System.Collections;

namespace Morvane.Ecs;

/// <summary>A component that holds listeners, so that <see cref="Entity.RemoveListener"/> finds them.</summary>
public interface IListenerList
{
    IList Listeners { get; }
}

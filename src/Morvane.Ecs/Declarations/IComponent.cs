namespace Morvane.Ecs;

/// <summary>
/// Data that an entity can carry. Declare a class with public fields, or with none for a flag, and
/// mark it with the attribute of each context it belongs to; the generator writes its accessors.
/// The component's name is the class name without a final <c>Component</c>.
/// </summary>
/// <remarks>
/// A class named <c>XListenerComponent</c> whose only field is <c>List&lt;IXListener&gt; value</c>
/// also gets the accessors that add and remove a single listener.
/// </remarks>
public interface IComponent;

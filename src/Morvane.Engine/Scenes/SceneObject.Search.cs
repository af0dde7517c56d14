namespace Morvane.Engine;

// Behaviours are found by class or by interface. A search includes the object that it starts from,
// whatever its active state.
public sealed partial class SceneObject
{
    public T? Find<T>()
        where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    /// <summary>Finds a behaviour that the object cannot work without.</summary>
    public T Require<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Path} needs a {typeof(T).Name}, and has none.");

    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildList)
        {
            if (
                (includeInactive || child.Owner.IsActive)
                && child.Owner.FindInChildren<T>(includeInactive) is { } found
            )
                return found;
        }

        return null;
    }

    public T? FindInParents<T>(bool includeInactive = true)
        where T : class
    {
        for (var holder = this; holder is not null; holder = holder.Transform.Parent?.Owner)
        {
            if (
                (includeInactive || holder == this || holder.IsActiveInScene) && holder.Find<T>() is { } found
            )
                return found;
        }

        return null;
    }

    public List<T> FindAll<T>()
        where T : class => [.. _behaviours.OfType<T>()];

    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matches in tree order, for callers that reuse a list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                found.Add(match);
        }

        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.Owner.IsActive)
                child.Owner.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>This object and all below it, in tree order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        Transform.ChildList.SelectMany(child => child.Owner.SelfAndDescendants()).Prepend(this);
}

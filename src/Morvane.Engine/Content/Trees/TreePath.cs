/*
 * Walks a tree known only through childrenOf and parentOf, so that the nodes can be of any class.
 * Follow takes the steps of a path one at a time, through parentOf, Child or Nearest, and a step
 * that leads nowhere throws a fault at the given content value. A single leading "/" has no effect
 * here, so the caller must pass the node it stands for as the start.
 */
namespace Morvane.Engine;

/// <summary>Follows paths such as "Body/Wheel" and "//Wheel" through a tree of any kind.</summary>
internal sealed class TreePath<T>(
    Func<T, IEnumerable<KeyValuePair<string, T>>> childrenOf,
    Func<T, T?> parentOf
)
    where T : class
{
    public const string Search = "//";

    public T Follow(T start, string path, ContentValue at)
    {
        // Empty steps are dropped, so "/" leads to the start itself and "Body//Wheel" is the same
        // as "Body/Wheel".
        var steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var current = start;
        foreach (var (index, step) in steps.Index())
        {
            // Only the first step can search: "//Wheel/Rim" looks for Wheel at any depth, but Rim
            // must then be its direct child.
            current = step switch
            {
                "." => current,
                ".." => parentOf(current) ?? throw at.Fault($"'{path}' leads above the root"),
                _ when index == 0 && path.StartsWith(Search, StringComparison.Ordinal) => Nearest(
                    current,
                    step,
                    at
                ),
                _ => Child(current, step, at),
            };
        }
        return current;
    }

    /// <summary>
    /// Without a match, FirstOrDefault gives a default pair whose Value is null, which leads to the
    /// fault. Among children of the same name the first wins.
    /// </summary>
    private T Child(T parent, string name, ContentValue at) =>
        childrenOf(parent).FirstOrDefault(child => child.Key == name).Value
        ?? throw at.Fault(
            $"there is no child '{name}' here{Spelling.Hint(name, childrenOf(parent).Select(child => child.Key))}"
        );

    /// <summary>
    /// Searches level by level, so a Wheel two levels down wins over one three levels down, and two
    /// on the same level are a fault. The root itself is not a candidate.
    /// </summary>
    private T Nearest(T root, string name, ContentValue at)
    {
        HashSet<string> passed = [];
        for (
            var level = childrenOf(root).ToList();
            level.Count > 0;
            level = [.. level.SelectMany(child => childrenOf(child.Value))]
        )
        {
            var matches = level.FindAll(child => child.Key == name);
            if (matches.Count > 1)
                throw at.Fault(
                    $"{matches.Count} objects called '{name}' are equally near; write more of the path"
                );
            if (matches.Count == 1)
                return matches[0].Value;
            passed.UnionWith(level.Select(child => child.Key));
        }
        throw at.Fault($"no object here is called '{name}'{Spelling.Hint(name, passed)}");
    }
}

/*
 * Gathers all that the writers need to know about one context. Build selects the context's
 * components, derives the events and their listener components, settles name clashes and applies
 * the order files. The string properties derive the names of generated types from the context's
 * name, so that every writer refers to them alike.
 */
namespace Morvane.Ecs.Generator;

/// <summary>A context with its components in index order, and its systems in order of execution.</summary>
internal sealed record ContextModel(
    ContextDeclaration Declaration,
    IReadOnlyList<Component> Components,
    IReadOnlyList<ComponentEvent> Events,
    IReadOnlyList<Component> Cleanups
)
{
    public string Name => Declaration.Name;

    public string Context => $"{Name}Context";

    public string Entity => $"{Name}Entity";

    public string Matcher => $"{Name}Matcher";

    public string Lookup => $"{Name}ComponentsLookup";

    /// <summary>
    /// A context in namespace Acme gives global::Acme.Contexts, and one in the global namespace
    /// gives plain Contexts.
    /// </summary>
    public string Registry => Declaration.Namespace is { } space ? $"global::{space}.Contexts" : "Contexts";

    /// <summary>The registry's property for this context.</summary>
    public string Property => Names.Escape(Names.LowerFirst(Name));

    public IEnumerable<Component> Indexed => Components.Where(component => component.IndexKey is not null);

    public string IndexOf(Component component) => $"{Lookup}.{component.Name}";

    public static ContextModel Build(
        ContextDeclaration context,
        IEnumerable<Component> allComponents,
        IReadOnlyList<OrderFile> orderFiles,
        Action<Problem> report
    )
    {
        var declared = allComponents
            .Where(component => component.Contexts.Contains(context.Name))
            .OrderBy(component => component.Name, StringComparer.OrdinalIgnoreCase)
            .ToList();
        var events = declared
            .SelectMany(component =>
                component.Events.Select(kind => new ComponentEvent(context.Name, component, kind))
            )
            .ToList();

        var components = new List<Component>();
        // Groups keep the order of first appearance and declared components come before listeners,
        // so a declared component wins its name over a generated listener. The losers are reported
        // and left out, as the name becomes a member of the lookup.
        foreach (
            var namesakes in declared.Concat(events.Select(each => each.Listener)).GroupBy(each => each.Name)
        )
        {
            var first = namesakes.First();
            components.Add(first);
            foreach (var other in namesakes.Skip(1))
                report(Problem.NameTaken(other, first, context.Name));
        }

        return new(
            context,
            Arrange("components", components),
            events,
            Arrange("cleanup", [.. components.Where(component => component.Cleanup is not null)])
        );

        // For context Game the files are Game.components.txt and Game.cleanup.txt; without one,
        // the members keep the order they came in.
        List<Component> Arrange(string kind, List<Component> members) =>
            orderFiles
                .FirstOrDefault(file => file.Name == $"{context.Name}.{kind}.txt")
                ?.Arrange(members, report)
            ?? members;
    }
}

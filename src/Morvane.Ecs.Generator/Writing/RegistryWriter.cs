/*
 * Emits the Contexts members that create each context and register its entity indices, plus
 * extension methods that query those indices. Write first flattens the contexts into pairs of
 * context and indexed component; Registration and Lookup then each turn a pair into one line.
 * IndexType is shared with ContextWriter, because the type registered here must be the type looked
 * up there.
 */
namespace Morvane.Ecs.Generator;

/// <summary>
/// Writes the generated half of <c>Contexts</c> and the typed index lookups. The hand-written half
/// calls <c>AddDeclaredIndices</c> from its constructor.
/// </summary>
internal static class RegistryWriter
{
    public static SourceFile Write(IReadOnlyList<ContextModel> contexts)
    {
        var file = new SourceFile();
        // A component indexed in two contexts appears twice, once per context, since each context
        // has an index of its own.
        var indices = contexts
            .SelectMany(context => context.Indexed.Select(component => (context, component)))
            .ToList();
        // The constants sit in one class, so a name that occurs in several contexts may be
        // declared only once.
        var names = indices.Select(index => index.component.Name).Distinct();
        var properties = string.Join(", ", contexts.Select(context => context.Property));
        // The list must not be empty, as the first context decides the namespace. The line has to
        // precede the types, and is left out when there is no namespace.
        if (contexts[0].Declaration.Namespace is { } space)
            file.Line($"namespace {space};");

        file.Block(
            "public sealed partial class Contexts",
            () =>
            {
                file.Lines(names.Select(name => $"public const string {name} = \"{name}\";"));
                file.Lines(
                    contexts.Select(context =>
                        $"public {context.Context} {context.Property} {{ get; }} = new();"
                    )
                );
                file.Line($"public Context[] allContexts => [{properties}];");
                // Property initializers run before a constructor's body, so the contexts exist by
                // the time this method uses them.
                file.Block(
                    "void AddDeclaredIndices()",
                    () => file.Lines(indices.Select(index => Registration(index.context, index.component)))
                );
            }
        );
        file.Block(
            "public static partial class ContextsExtensions",
            () => file.Lines(indices.Select(index => Lookup(index.context, index.component)))
        );
        return file;
    }

    public static string IndexType(ContextModel context, Component component) =>
        $"{(IsPrimary(component) ? "Primary" : "")}EntityIndex<{context.Entity}, {KeyType(component)}>";

    private static bool IsPrimary(Component component) => component.IndexKey!.Index == "Primary";

    /// <summary>
    /// A key declared as string? is indexed as string.
    /// </summary>
    private static string KeyType(Component component) => component.IndexKey!.Type.TrimEnd('?');

    /// <summary>
    /// The key is read from the component passed to the lambda when that has the right class, and
    /// otherwise from the one the entity holds now. The bare name refers to the constant in
    /// Contexts, whose text is what the context's index property asks for.
    /// </summary>
    private static string Registration(ContextModel context, Component component) =>
        $"{context.Property}.AddEntityIndex(new {IndexType(context, component)}({component.Name}, "
        + $"{context.Property}.GetGroup({context.Matcher}.{component.Name}), static (entity, changed) => "
        + $"(changed as {component.Type} ?? entity.{component.Property}).{component.IndexKey!.Identifier}));";

    /// <summary>
    /// A primary index on component Id gives GetEntityWithId, which may return null; other kinds
    /// give GetEntitiesWithId and a set. Contexts can share a method name because the type of the
    /// first parameter differs.
    /// </summary>
    private static string Lookup(ContextModel context, Component component)
    {
        var key = component.IndexKey!.Identifier;
        var (result, verb) = IsPrimary(component)
            ? ($"{context.Entity}?", "GetEntity")
            : ($"global::System.Collections.Generic.IReadOnlySet<{context.Entity}>", "GetEntities");
        return $"public static {result} {verb}With{component.Name}(this {context.Context} context, "
            + $"{KeyType(component)} {key}) => context.{component.Name}Index.{verb}({key});";
    }
}

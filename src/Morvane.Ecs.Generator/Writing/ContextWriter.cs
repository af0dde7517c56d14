/*
 * Builds the C# text of one context class as strings and gathers it in a SourceFile. Write emits
 * the class header, then the lines that UniqueAccessors yields for each unique component, then one
 * property per indexed component. The emitted members call FindHolder, RequireHolder, CreateHolder
 * and GetEntityIndex of the runtime context classes, so a new name or signature there must be
 * followed here.
 */
namespace Morvane.Ecs.Generator;

/// <summary>Writes a context class with the accessors of its unique components.</summary>
internal static class ContextWriter
{
    public static SourceFile Write(ContextModel context)
    {
        var file = new SourceFile();
        var info =
            $"new(\"{context.Name}\", {context.Lookup}.componentNames, {context.Lookup}.componentTypes)";
        file.Block(
            $"public sealed partial class {context.Context}() : Context<{context.Entity}>({info}, static () => new())",
            () =>
            {
                foreach (var component in context.Components.Where(component => component.IsUnique))
                    file.Lines(UniqueAccessors(context, component));

                // Kept on first use, so that a lookup does not search for its index by name each time.
                foreach (var component in context.Indexed)
                {
                    // GetEntityIndex casts the registered index to this type and throws when it
                    // differs, so the text comes from the method that also writes the
                    // registration.
                    var type = RegistryWriter.IndexType(context, component);
                    file.Line(
                        $"internal {type} {component.Name}Index => field ??= GetEntityIndex<{type}>(\"{component.Name}\");"
                    );
                }
            }
        );
        return file;
    }

    private static IEnumerable<string> UniqueAccessors(ContextModel context, Component component)
    {
        var (name, property, index) = (component.Name, component.Property, context.IndexOf(component));
        var (parameters, arguments) = (component.Parameters, component.Arguments);
        var holder = $"{Names.LowerFirst(name)}Entity";

        yield return $"public {context.Entity}? {holder} => FindHolder({index});";
        if (component.IsFlag)
        {
            // Setting true when a holder exists does nothing, and setting false destroys the whole
            // holder, not only its flag.
            yield return $"public bool {property} {{ get => {holder} is not null; "
                + $"set {{ if (!value) {holder}?.Destroy(); else if ({holder} is null) CreateEntity().{property} = true; }} }}";
            yield break;
        }

        yield return $"public {component.Type} {property} => RequireHolder({index}).{property};";
        yield return $"public bool has{name} => {holder} is not null;";
        // CreateHolder throws if a holder exists, before any entity is created.
        yield return $"public {context.Entity} Set{name}({parameters}) "
            + $"{{ var holder = CreateHolder({index}); holder.Add{name}({arguments}); return holder; }}";
        // Without a holder this creates one, so it also serves as a first set.
        yield return $"public void Replace{name}({parameters}) => ({holder} ?? CreateEntity()).Replace{name}({arguments});";
        yield return $"public void Remove{name}() => RequireHolder({index}).Destroy();";
    }
}

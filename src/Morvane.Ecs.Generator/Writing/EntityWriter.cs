/*
 * Builds the C# text that lets an entity class read and change its components by name. WriteEntity
 * goes through a context's components and picks flag or data accessors for each, adding the
 * single-listener overloads where a listener type is known. WriteSharedInterfaces writes the
 * interfaces that those entity classes name in their base lists. Both take the interface name from
 * SharedInterface, and the members in InterfaceMembers must keep the signatures that the accessor
 * methods emit, or the generated classes stop implementing them.
 */
namespace Morvane.Ecs.Generator;

/// <summary>Writes the accessors of an entity class, and the interfaces of components in several contexts.</summary>
internal static class EntityWriter
{
    public static SourceFile WriteEntity(ContextModel context)
    {
        var file = new SourceFile();
        var interfaces = context.Components.Where(component => component.IsShared).Select(SharedInterface);
        // C# wants the base class ahead of the interfaces, so Entity comes first; with no shared
        // components it stands alone.
        file.Block(
            $"public sealed partial class {context.Entity} : {string.Join(", ", ["Entity", .. interfaces])}",
            () =>
            {
                foreach (var component in context.Components)
                {
                    var index = context.IndexOf(component);
                    file.Lines(
                        component.IsFlag ? FlagAccessors(component, index) : DataAccessors(component, index)
                    );
                    // These lines call the has and Replace members that DataAccessors writes, so
                    // they only compile for a component that is not a flag.
                    if (component.ListenerType is not null)
                        file.Lines(ListenerAccessors(component));
                }
            }
        );
        return file;
    }

    public static SourceFile WriteSharedInterfaces(IEnumerable<Component> components)
    {
        var file = new SourceFile();
        foreach (var component in components.Where(component => component.IsShared))
            file.Block(
                $"public interface {SharedInterface(component)}",
                () => file.Lines(InterfaceMembers(component))
            );

        return file;
    }

    private static string SharedInterface(Component component) => $"I{component.Name}Entity";

    private static string[] InterfaceMembers(Component component) =>
        component.IsFlag
            ? [$"bool {component.Property} {{ get; set; }}"]
            :
            [
                $"{component.Type} {component.Property} {{ get; }}",
                $"bool has{component.Name} {{ get; }}",
                $"void Add{component.Name}({component.Parameters});",
                $"void Replace{component.Name}({component.Parameters});",
                $"void Remove{component.Name}();",
            ];

    private static string[] FlagAccessors(Component flag, string index)
    {
        // A flag has no fields to fill, so one static instance serves all entities of the class,
        // and SetFlag gets it instead of a newly created component.
        var shared = $"{Names.LowerFirst(flag.Name)}Component";
        return
        [
            $"static readonly {flag.Type} {shared} = new();",
            $"public bool {flag.Property} {{ get => HasComponent({index}); set => SetFlag({index}, value, {shared}); }}",
        ];
    }

    private static string[] DataAccessors(Component component, string index)
    {
        var (name, type, parameters) = (component.Name, component.Type, component.Parameters);
        // Add and Replace both pass a component that the emitted Fill method has already filled,
        // so its values are in place before the entity receives it.
        var filled = $"Fill{name}({component.Arguments})";
        // A field with Identifier x and Parameter newX gives "c.x = newX; ". The trailing space
        // separates the assignments and the return that follows.
        var writes = string.Concat(
            component.Fields.Select(field => $"c.{field.Identifier} = {field.Parameter}; ")
        );
        return
        [
            $"public {type} {component.Property} => GetComponent<{type}>({index});",
            $"public bool has{name} => HasComponent({index});",
            $"public void Add{name}({parameters}) => AddComponent({index}, {filled});",
            $"public void Replace{name}({parameters}) => ReplaceComponent({index}, {filled});",
            $"public void Remove{name}() => RemoveComponent({index});",
            $"{type} Fill{name}({parameters}) {{ var c = CreateComponent<{type}>({index}); {writes}return c; }}",
        ];
    }

    /// <summary>
    /// Both overloads change the existing list in place and then hand that same list to Replace, so
    /// the change goes through the normal replacement path. Add starts a new list when the
    /// component is absent. Remove drops the component once the list is empty, unless the caller
    /// passes false to keep it with an empty list.
    /// </summary>
    private static string[] ListenerAccessors(Component component)
    {
        var (name, listener, list) = (component.Name, component.ListenerType, $"{component.Property}.value");
        return
        [
            $"public void Add{name}({listener} value) "
                + $"{{ var list = has{name} ? {list} : new(); list.Add(value); Replace{name}(list); }}",
            $"public void Remove{name}({listener} value, bool removeComponentWhenEmpty = true) "
                + $"{{ var list = {list}; list.Remove(value); "
                + $"if (removeComponentWhenEmpty && list.Count == 0) Remove{name}(); else Replace{name}(list); }}",
        ];
    }
}

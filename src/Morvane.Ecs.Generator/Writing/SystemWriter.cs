/*
 * Emits the systems that notify listeners and those that clean up components, each group behind a
 * Feature that adds them. WriteEvents and WriteCleanups both call WriteFeature for the feature
 * class and then write the systems it names. The feature adds systems in the order of
 * context.Events or context.Cleanups, so that order has to be settled before this code runs.
 */
namespace Morvane.Ecs.Generator;

/// <summary>Writes a context's event and cleanup features with their systems and listener types.</summary>
internal static class SystemWriter
{
    public static SourceFile WriteEvents(ContextModel context)
    {
        var file = new SourceFile();
        WriteFeature(file, context, "EventSystems", context.Events.Select(each => each.System));
        foreach (var each in context.Events)
            WriteEvent(file, context, each);

        return file;
    }

    public static SourceFile WriteCleanups(ContextModel context)
    {
        var file = new SourceFile();
        // The feature and the class declarations below take their names from the same local
        // function, so they cannot drift apart.
        WriteFeature(file, context, "CleanupSystems", context.Cleanups.Select(SystemName));
        foreach (var component in context.Cleanups)
        {
            // Cleanup is pasted in as a member name of CleanupAction, so it must match one
            // exactly.
            file.Line(
                $"public sealed class {SystemName(component)}({context.Registry} contexts) : "
                    + $"ComponentCleanupSystem<{context.Entity}>(contexts.{context.Property}, "
                    + $"{context.IndexOf(component)}, CleanupAction.{component.Cleanup});"
            );
        }

        return file;

        // Component Hit in context Game gives DestroyHitGameSystem for DestroyEntity, and
        // RemoveHitGameSystem for any other action.
        string SystemName(Component component) =>
            $"{(component.Cleanup == "DestroyEntity" ? "Destroy" : "Remove")}{component.Name}{context.Name}System";
    }

    private static void WriteFeature(
        SourceFile file,
        ContextModel context,
        string kind,
        IEnumerable<string> systems
    ) =>
        file.Block(
            $"public sealed class {context.Name}{kind} : Feature",
            () =>
                file.Block(
                    $"public {context.Name}{kind}({context.Registry} contexts)",
                    () => file.Lines(systems.Select(system => $"Add(new {system}(contexts));"))
                )
        );

    private static void WriteEvent(SourceFile file, ContextModel context, ComponentEvent declared)
    {
        var (watched, listener, payload) = (declared.Watched, declared.Listener, declared.Payload);
        // Each field brings its own leading comma, so an empty payload leaves just the entity in
        // both the interface method and the call.
        var parameters = string.Concat(payload.Select(field => $", {field.Type} {field.Identifier}"));
        // The values are copied to locals before the loop, so a listener that replaces or removes
        // the component does not alter what later listeners receive.
        var copies = string.Concat(
            payload.Select(field => $"var {field.Parameter} = entity.{watched.Property}.{field.Identifier}; ")
        );
        var arguments = string.Concat(payload.Select(field => $", {field.Parameter}"));

        file.Line(
            $"public interface {declared.Interface} {{ void {declared.Method}({context.Entity} entity{parameters}); }}"
        );
        file.Line($"public sealed class {listener.Type} : ListenerComponent<{declared.Interface}>;");
        // The base class gets the matcher of the watched component but the index of the listener
        // component: the first says what to observe, the second where the listeners are kept.
        file.Block(
            $"public sealed class {declared.System}({context.Registry} contexts) : "
                + $"ComponentEventSystem<{context.Entity}, {declared.Interface}>(contexts.{context.Property}, "
                + $"{context.Matcher}.{watched.Name}, {context.IndexOf(listener)}, "
                + $"EventScope.{declared.Kind.Scope}, EventChange.{declared.Kind.Change})",
            () =>
                file.Line(
                    $"protected override void Notify({context.Entity} entity) "
                        + $"{{ {copies}while (NextListener(out var listener)) listener.{declared.Method}(entity{arguments}); }}"
                )
        );
    }
}

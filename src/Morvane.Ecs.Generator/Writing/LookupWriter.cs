/*
 * Gives each component of a context its number and the matcher that goes with it. WriteLookup
 * emits the constants and the name and type arrays, and WriteMatcher emits a class that builds its
 * matchers from that name array. All of them follow the order of context.Components, so the
 * position in that list is the one key that ties constants, names, types and matchers together.
 */
namespace Morvane.Ecs.Generator;

/// <summary>Writes the two classes that have a static member per component: indices and matchers.</summary>
internal static class LookupWriter
{
    public static SourceFile WriteLookup(ContextModel context)
    {
        var file = new SourceFile();
        var components = context.Components;
        // Names and types must keep the same order as the constants below: the runtime uses one
        // index for both arrays, for its pools and for its groups.
        var names = string.Join(", ", components.Select(component => $"\"{component.Name}\""));
        var types = string.Join(", ", components.Select(component => $"typeof({component.Type})"));
        file.Block(
            $"public static class {context.Lookup}",
            () =>
            {
                // The number is the position in the list, so the first component gets 0 and the
                // third gets 2. Moving a component renumbers those after it.
                file.Lines(
                    components.Select((component, index) => $"public const int {component.Name} = {index};")
                );
                file.Line($"public const int TotalComponents = {components.Count};");
                file.Line($"public static readonly string[] componentNames = [{names}];");
                file.Line($"public static readonly global::System.Type[] componentTypes = [{types}];");
            }
        );
        return file;
    }

    public static SourceFile WriteMatcher(ContextModel context)
    {
        var file = new SourceFile();
        var type = $"Matcher<{context.Entity}>";
        var names = $"{context.Lookup}.componentNames";
        file.Block(
            $"public static class {context.Matcher}",
            () =>
            {
                file.Line($"static readonly {type} _blank = {type}.Blank({names});");
                file.Line($"static readonly {type}[] _matchers = {type}.OfEach({names});");
                // Each builder gets two overloads, one for component indices and one for matchers,
                // and both start from the blank matcher, which carries the component names.
                foreach (var builder in new[] { "AllOf", "AnyOf" })
                {
                    file.Line(
                        $"public static {type} {builder}(params int[] indices) => _blank.{builder}(indices);"
                    );
                    file.Line(
                        $"public static {type} {builder}(params {type}[] matchers) => _blank.{builder}(matchers);"
                    );
                }

                // The property only reads an array element, so repeated use of a component's
                // matcher builds nothing new.
                foreach (var component in context.Components)
                    file.Line(
                        $"public static {type} {component.Name} => _matchers[{context.IndexOf(component)}];"
                    );
            }
        );
        return file;
    }
}

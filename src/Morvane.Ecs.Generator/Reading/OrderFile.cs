using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Morvane.Ecs.Generator;

/// <summary>
/// <c>X.components.txt</c> gives the indices of context X, and <c>X.cleanup.txt</c> the order of its
/// cleanup systems: one component name per line, with <c>#</c> before a comment line.
/// </summary>
internal sealed record OrderFile(string Name, ValueList<(string Component, SourcePlace Place)> Lines)
{
    public static bool Accepts(AdditionalText file) =>
        file.Path.EndsWith(".components.txt", StringComparison.Ordinal)
        || file.Path.EndsWith(".cleanup.txt", StringComparison.Ordinal);

    public static OrderFile Read(AdditionalText file, CancellationToken cancellation)
    {
        var lines = file.GetText(cancellation)?.Lines;
        var entries =
            from line in lines ?? Enumerable.Empty<TextLine>()
            let name = line.ToString().Trim()
            where name.Length > 0 && name[0] != '#'
            select (name, new SourcePlace(file.Path, line.Span, lines!.GetLinePositionSpan(line.Span)));
        return new(Path.GetFileName(file.Path), new(entries));
    }

    /// <summary>The listed components in the file's order, then the others in the order given.</summary>
    public List<Component> Arrange(List<Component> components, Action<Problem> report)
    {
        var unlisted = components.ToDictionary(component => component.Name);
        var listed = new List<Component>();
        foreach (var (name, place) in Lines)
        {
            if (unlisted.TryGetValue(name, out var component) && unlisted.Remove(name))
                listed.Add(component);
            else
                report(Problem.StrayOrderLine(name, place));
        }

        return [.. listed, .. components.Where(component => unlisted.ContainsKey(component.Name))];
    }
}

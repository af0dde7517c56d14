using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Morvane.Ecs.Generator;

/// <summary>A location that does not keep its syntax tree alive between compilations.</summary>
internal sealed record SourcePlace(string Path, TextSpan Span, LinePositionSpan Lines)
{
    public static SourcePlace Of(ISymbol symbol)
    {
        var location = symbol.Locations[0];
        var lines = location.GetLineSpan();
        return new(lines.Path, location.SourceSpan, lines.Span);
    }

    public Location ToLocation() => Location.Create(Path, Span, Lines);
}

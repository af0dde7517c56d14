namespace Morvane.Ecs.Generator;

/// <summary>What the generator makes of one class.</summary>
internal abstract record Declaration;

/// <summary>A context attribute. The <c>Contexts</c> registry is generated in its namespace.</summary>
internal sealed record ContextDeclaration(string Name, string? Namespace) : Declaration;

/// <summary>A class that cannot be used as it is written.</summary>
internal sealed record FaultyDeclaration(ValueList<Problem> Problems) : Declaration;

/// <summary>A component class, written by hand or generated for an event.</summary>
internal sealed record Component(
    string Name,
    string Type,
    ValueList<string> Contexts,
    ValueList<Field> Fields,
    SourcePlace Place
) : Declaration
{
    public bool IsUnique { get; init; }

    public string FlagPrefix { get; init; } = "is";

    /// <summary>The name of the <c>CleanupAction</c>, if it has one.</summary>
    public string? Cleanup { get; init; }

    public ValueList<EventKind> Events { get; init; } = new([]);

    /// <summary>The interface of its listeners, if it is a listener component.</summary>
    public string? ListenerType { get; init; }

    public bool IsFlag => Fields.Count == 0;

    public bool IsShared => Contexts.Count > 1;

    public Field? IndexKey => Fields.FirstOrDefault(candidate => candidate.Index is not null);

    public string Property => Names.Escape(IsFlag ? FlagPrefix + Name : Names.LowerFirst(Name));

    public string Parameters => string.Join(", ", Fields.Select(each => $"{each.Type} {each.Parameter}"));

    public string Arguments => string.Join(", ", Fields.Select(each => each.Parameter));
}

/// <param name="Name">As declared.</param>
/// <param name="Type">As source text that is valid in the global namespace.</param>
/// <param name="Index">The name of the <c>IndexKind</c>, if the field is an index's key.</param>
internal sealed record Field(string Name, string Type, string? Index = null)
{
    public string Identifier => Names.Escape(Name);

    public string Parameter => "new" + Names.UpperFirst(Name);
}

/// <summary>The names of an event's <c>EventScope</c> and <c>EventChange</c>.</summary>
internal sealed record EventKind(string Scope, string Change);

/*
 * Keeps each error as plain data until it is reported. The factory methods fix the id and wording,
 * most of them through At, and ToDiagnostic makes the compiler's object only when output is
 * produced. Being a record of strings and a SourcePlace, a problem compares by value and can
 * travel inside a FaultyDeclaration through the incremental pipeline.
 */
using Microsoft.CodeAnalysis;

namespace Morvane.Ecs.Generator;

/// <summary>A compile error in a declaration. Each message ends with what to change.</summary>
internal sealed record Problem(string Id, string Message, SourcePlace Place)
{
    public static Problem NoContext(ISymbol type) =>
        At(type, "ECS001", "is in no context; mark it with a context attribute such as [Game]");

    public static Problem NotAComponent(ISymbol type) =>
        At(type, "ECS002", "has component attributes; add ': IComponent', or remove them");

    public static Problem NotConstructible(ISymbol type) =>
        At(
            type,
            "ECS003",
            "cannot be pooled; make it a public, non-generic class with a public parameterless constructor"
        );

    /// <summary>
    /// The member may be a property as well as a field, because Check names the property when the
    /// field behind it is at fault.
    /// </summary>
    public static Problem UnwritableData(ISymbol member) =>
        At(
            member,
            "ECS004",
            "would keep a pooled instance's old value; make it a public field that is not readonly"
        );

    public static Problem PrefixOnData(ISymbol type) =>
        At(type, "ECS005", "has fields, so it is no flag; remove [FlagPrefix]");

    public static Problem RepeatedEvent(ISymbol type) =>
        At(type, "ECS006", "declares the same event twice; remove one [Event]");

    public static Problem SeveralKeys(ISymbol type) =>
        At(type, "ECS007", "has several index keys; keep [IndexKey] on one field");

    /// <summary>
    /// The error is placed at the component that is left out, not at the owner that keeps the name.
    /// </summary>
    public static Problem NameTaken(Component component, Component owner, string context) =>
        new(
            "ECS008",
            $"'{component.Type}' and '{owner.Type}' are both named '{component.Name}' in {context}; rename one",
            component.Place
        );

    public static Problem StrayOrderLine(string name, SourcePlace place) =>
        new(
            "ECS009",
            $"'{name}' is repeated, or is no component that this list orders; correct or remove the line",
            place
        );

    /// <summary>
    /// The text goes in as an argument to "{0}", so braces in a message are not taken for format
    /// items. Error severity makes the build fail.
    /// </summary>
    public Diagnostic ToDiagnostic() =>
        Diagnostic.Create(
            new DiagnosticDescriptor(
                Id,
                "Faulty component declaration",
                "{0}",
                "Ecs",
                DiagnosticSeverity.Error,
                true
            ),
            Place.ToLocation(),
            Message
        );

    /// <summary>
    /// For a class Health, NoContext begins "'Health' is in no context".
    /// </summary>
    private static Problem At(ISymbol symbol, string id, string message) =>
        new(id, $"'{symbol.Name}' {message}", SourcePlace.Of(symbol));
}

/*
 * Reads classes in two stages: IsCandidate filters by syntax, then Read looks at the bound symbol.
 * Read returns a context, a component, a faulty declaration with its problems, or null for a class
 * that is of no concern here. ReadComponent collects the data and Check judges it. The runtime's
 * own types are recognised by name and namespace.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Morvane.Ecs.Generator;

/// <summary>Recognises contexts and components by their attributes and bases, and checks them.</summary>
internal static class DeclarationReader
{
    /// <summary>
    /// Types are copied into generated code, so they are written with global:: and keep their
    /// nullable marks, as in global::System.Collections.Generic.List&lt;string?&gt;.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat =
        SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
            SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
        );

    /// <summary>A test on syntax alone, which spares most classes the cost of binding.</summary>
    public static bool IsCandidate(SyntaxNode node) =>
        node is TypeDeclarationSyntax type and not InterfaceDeclarationSyntax
        && (
            type.AttributeLists.Count > 0
            || type.BaseList?.Types.Any(each =>
                each.Type.GetLastToken().Text is "IComponent" or "ContextAttribute"
            ) == true
        );

    public static Declaration? Read(INamedTypeSymbol type)
    {
        // Only a direct base counts, here and for the attributes below, so an attribute derived
        // from a context attribute is no context itself.
        if (IsRuntimeType(type.BaseType, "ContextAttribute"))
        {
            var space = type.ContainingNamespace;
            return new ContextDeclaration(
                ContextName(type),
                space.IsGlobalNamespace ? null : space.ToDisplayString()
            );
        }

        var contexts = type.GetAttributes()
            .Select(attribute => attribute.AttributeClass)
            .Where(attribute => IsRuntimeType(attribute?.BaseType, "ContextAttribute"))
            .Select(attribute => ContextName(attribute!))
            .ToList();
        // A context attribute on a class that is no IComponent is a mistake worth reporting;
        // without one, the class merely has some unrelated attribute.
        if (!type.AllInterfaces.Any(each => IsRuntimeType(each, "IComponent")))
            return contexts.Count > 0 ? new FaultyDeclaration(new([Problem.NotAComponent(type)])) : null;
        // An abstract class in no context can serve as a base for components, which take over its
        // fields through InstanceFields. With a context it goes on, and Check reports that it
        // cannot be constructed.
        if (type.IsAbstract && contexts.Count == 0)
            return null;

        // The component is read even if faulty, because Check works on its counts of contexts,
        // events and fields; any problem then replaces it as the result.
        var component = ReadComponent(type, contexts);
        var problems = new ValueList<Problem>(Check(type, component));
        return problems.Count > 0 ? new FaultyDeclaration(problems) : component;
    }

    private static Component ReadComponent(INamedTypeSymbol type, List<string> contexts)
    {
        var name = Names.WithoutSuffix(type.Name, "Component");
        var fields = InstanceFields(type).ToList();
        // The attribute's first argument is the scope and the second the change.
        var events = Marks(type, "Event")
            .Select(mark => new EventKind(EnumArgument(mark, 0), EnumArgument(mark, 1)));
        return new(
            name,
            type.ToDisplayString(TypeFormat),
            new(contexts),
            new(fields.Select(ReadField)),
            SourcePlace.Of(type)
        )
        {
            IsUnique = Marks(type, "Unique").Any(),
            FlagPrefix =
                Marks(type, "FlagPrefix").FirstOrDefault()?.ConstructorArguments[0].Value as string ?? "is",
            Cleanup = Marks(type, "Cleanup").Select(mark => EnumArgument(mark, 0)).FirstOrDefault(),
            Events = new(events),
            ListenerType = ListenerType(name, fields),
        };
    }

    /// <summary>
    /// The index stays null for a field without [IndexKey], which is how Component.IndexKey tells a
    /// key from other fields.
    /// </summary>
    private static Field ReadField(IFieldSymbol field) =>
        new(
            field.Name,
            field.Type.ToDisplayString(TypeFormat),
            Marks(field, "IndexKey").Select(mark => EnumArgument(mark, 0)).FirstOrDefault()
        );

    /// <summary>
    /// Recognises a component with the shape that ComponentEvent.Listener generates:
    /// AnyHealthListener must have a single field named value, of type
    /// List&lt;IAnyHealthListener&gt;. Any other shape gives null, and the component counts as an
    /// ordinary one.
    /// </summary>
    private static string? ListenerType(string name, List<IFieldSymbol> fields) =>
        name.EndsWith("Listener", StringComparison.Ordinal)
        && fields.Count == 1
        && fields[0] is { Name: "value", Type: INamedTypeSymbol { Name: "List", Arity: 1 } list }
        && list.TypeArguments[0].Name == "I" + name
            ? list.TypeArguments[0].ToDisplayString(TypeFormat)
            : null;

    /// <summary>
    /// The tests do not exclude each other, so one class can yield several problems at once.
    /// </summary>
    private static IEnumerable<Problem> Check(INamedTypeSymbol type, Component component)
    {
        if (component.Contexts.Count == 0)
            yield return Problem.NoContext(type);
        if (!IsConstructible(type))
            yield return Problem.NotConstructible(type);
        if (!component.IsFlag && Marks(type, "FlagPrefix").Any())
            yield return Problem.PrefixOnData(type);
        // EventKind is a record, so two events are the same when both scope and change match.
        if (component.Events.Distinct().Count() < component.Events.Count)
            yield return Problem.RepeatedEvent(type);
        if (component.Fields.Count(field => field.Index is not null) > 1)
            yield return Problem.SeveralKeys(type);

        // An auto-property is caught through its private backing field, and AssociatedSymbol then
        // puts the error on the property that the user wrote. Inherited fields are checked too.
        foreach (var field in InstanceFields(type).Where(field => field.IsReadOnly || !IsPublic(field)))
            yield return Problem.UnwritableData(field.AssociatedSymbol ?? field);
    }

    /// <summary>
    /// A class that declares no constructor passes, since its implicit one is public; a struct
    /// fails the reference type test.
    /// </summary>
    private static bool IsConstructible(INamedTypeSymbol type) =>
        type is { IsReferenceType: true, IsAbstract: false, IsGenericType: false }
        && IsPublic(type)
        && type.InstanceConstructors.Any(constructor =>
            constructor.Parameters.IsEmpty && IsPublic(constructor)
        );

    /// <summary>In order of declaration, inherited ones first.</summary>
    private static IEnumerable<IFieldSymbol> InstanceFields(INamedTypeSymbol? type) =>
        type is null
            ? []
            : InstanceFields(type.BaseType)
                .Concat(type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic));

    /// <summary>The symbol's attributes of one kind, leaving out any that are only half typed.</summary>
    private static IEnumerable<AttributeData> Marks(ISymbol symbol, string name) =>
        symbol
            .GetAttributes()
            .Where(mark =>
                mark.AttributeConstructor is not null
                && IsRuntimeType(mark.AttributeClass, name + "Attribute")
            );

    /// <summary>
    /// An enum argument arrives as its underlying number, so the name is found by comparing
    /// constants: for the value 1, the first member declared with 1. A value that no member has
    /// gives an empty string.
    /// </summary>
    private static string EnumArgument(AttributeData mark, int position)
    {
        var argument = mark.ConstructorArguments[position];
        var members = argument.Type?.GetMembers().OfType<IFieldSymbol>();
        return members?.FirstOrDefault(member => Equals(member.ConstantValue, argument.Value))?.Name ?? "";
    }

    /// <summary>
    /// GameAttribute gives Game, both where the context is declared and where it is applied, and
    /// ContextModel.Build matches components to contexts by this name.
    /// </summary>
    private static string ContextName(INamedTypeSymbol attribute) =>
        Names.WithoutSuffix(attribute.Name, "Attribute");

    private static bool IsPublic(ISymbol symbol) => symbol.DeclaredAccessibility == Accessibility.Public;

    /// <summary>
    /// The namespace is compared as well, so a type of the same name from elsewhere is not mistaken
    /// for the runtime's.
    /// </summary>
    private static bool IsRuntimeType(INamedTypeSymbol? type, string name) =>
        type?.Name == name && type.ContainingNamespace.ToDisplayString() == "Morvane.Ecs";
}

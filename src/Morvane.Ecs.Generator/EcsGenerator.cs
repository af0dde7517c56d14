/*
 * Builds the generator's pipeline: DeclarationReader turns syntax into declarations, OrderFile
 * reads the order files, and Generate receives both collected. Generate reports faulty
 * declarations, builds one ContextModel for each context, and hands the models to the writers,
 * whose results become source files.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Morvane.Ecs.Generator;

/// <summary>
/// Turns component declarations into entity and context classes, matchers, lookups, listeners, and
/// event and cleanup systems. Output is written again only when a declaration or order file changes.
/// </summary>
[Generator]
public sealed class EcsGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var declarations = context
            .SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => DeclarationReader.IsCandidate(node),
                static (syntax, cancellation) =>
                    syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancellation) is INamedTypeSymbol type
                        ? DeclarationReader.Read(type)
                        : null
            )
            .Where(static declaration => declaration is not null);
        var orderFiles = context.AdditionalTextsProvider.Where(OrderFile.Accepts).Select(OrderFile.Read);

        // A partial class can be a candidate once for each of its parts, and each time the whole
        // symbol is read. The records are equal by content, so Distinct keeps one; otherwise a
        // component would clash with itself over its name.
        context.RegisterSourceOutput(
            declarations.Collect().Combine(orderFiles.Collect()),
            static (output, input) => Generate(output, [.. input.Left.Distinct()], input.Right)
        );
    }

    private static void Generate(
        SourceProductionContext output,
        List<Declaration?> declarations,
        ImmutableArray<OrderFile> orderFiles
    )
    {
        // A faulty class is reported here and takes no further part, since the steps below pick
        // out only components and contexts.
        foreach (
            var problem in declarations.OfType<FaultyDeclaration>().SelectMany(faulty => faulty.Problems)
        )
            Report(problem);

        var components = declarations.OfType<Component>().ToList();
        // Sorting by name keeps the output independent of the order in which declarations arrive.
        var contexts = declarations
            .OfType<ContextDeclaration>()
            .OrderBy(context => context.Name, StringComparer.Ordinal)
            .Select(context => ContextModel.Build(context, components, orderFiles, Report))
            .ToList();
        // Without a context not even the shared interfaces are written, but the problems above
        // have been reported by now.
        if (contexts.Count == 0)
            return;

        foreach (var context in contexts)
        {
            Add(context.Lookup, LookupWriter.WriteLookup(context));
            Add(context.Matcher, LookupWriter.WriteMatcher(context));
            Add(context.Entity, EntityWriter.WriteEntity(context));
            Add(context.Context, ContextWriter.Write(context));
            Add($"{context.Name}EventSystems", SystemWriter.WriteEvents(context));
            Add($"{context.Name}CleanupSystems", SystemWriter.WriteCleanups(context));
        }

        Add("SharedInterfaces", EntityWriter.WriteSharedInterfaces(components));
        Add("Contexts", RegistryWriter.Write(contexts));

        void Report(Problem problem) => output.ReportDiagnostic(problem.ToDiagnostic());

        // AddSource throws on a repeated name, so each file needs its own; a context Game gives
        // GameEventSystems.g.cs, for example.
        void Add(string name, SourceFile file) => output.AddSource($"{name}.g.cs", file.ToString());
    }
}

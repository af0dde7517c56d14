/*
 * Runs EcsGenerator in memory on short source texts and inspects what it reports or produces.
 * Generate joins the Preamble to a test's source, compiles that against References and passes the
 * component order as an additional file. The tests then read the diagnostics or the generated
 * trees from the run result.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using Morvane.Ecs.Generator;

namespace Morvane.Ecs.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// Goes in front of the tested source in the same syntax tree, so its using directive and
    /// [Shed] apply there, and a tested source cannot begin with using directives of its own.
    /// </summary>
    private const string Preamble = """
        using Morvane.Ecs;
        public sealed class ShedAttribute() : ContextAttribute("Shed");
        """;

    /// <summary>
    /// The runtime defines object in its core library, while compiled assemblies refer to
    /// System.Runtime, so both are needed beside the assembly that holds IComponent.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        MetadataReference.CreateFromFile(typeof(object).Assembly.Location),
        MetadataReference.CreateFromFile(System.Reflection.Assembly.Load("System.Runtime").Location),
        MetadataReference.CreateFromFile(typeof(IComponent).Assembly.Location),
    ];

    /// <summary>
    /// Rows give a source, a part of the expected message and, in the last row, an order file. That
    /// one lists A, which exists, and Gone, which does not, so the error is about Gone.
    /// </summary>
    [Theory]
    [InlineData("public class A : IComponent;", "mark it with a context")]
    [InlineData("[Shed] public class A;", "add ': IComponent'")]
    [InlineData("[Shed] public class A(int x) : IComponent;", "parameterless constructor")]
    [InlineData("[Shed] public struct A : IComponent;", "non-generic class")]
    [InlineData("[Shed] public class A : IComponent { public int Size { get; set; } }", "'Size' would keep")]
    [InlineData(
        "[Shed, FlagPrefix(\"can\")] public class A : IComponent { public int x; }",
        "remove [FlagPrefix]"
    )]
    [InlineData(
        "[Shed, Event(EventScope.Any), Event(EventScope.Any)] public class A : IComponent;",
        "remove one [Event]"
    )]
    [InlineData("[Shed] public class A : IComponent { [IndexKey] public int x, y; }", "on one field")]
    [InlineData(
        "[Shed] public class A : IComponent; [Shed] public class AComponent : IComponent;",
        "rename one"
    )]
    [InlineData("[Shed] public class A : IComponent;", "'Gone' is repeated, or is no component", "A\nGone")]
    public void A_faulty_declaration_is_one_error_that_says_what_to_change(
        string source,
        string advice,
        string order = ""
    )
    {
        // Fails on no diagnostic as well as on several, so one mistake must not set off follow-up
        // errors.
        var error = Assert.Single(Generate(source, order).Diagnostics);

        Assert.Equal(DiagnosticSeverity.Error, error.Severity);
        Assert.Contains(advice, error.GetMessage());
    }

    [Fact]
    public void Components_missing_from_the_order_file_go_after_the_listed_ones()
    {
        // Declares C, B and A in that order. B is listed and comes first; the others follow by
        // name, not by declaration, and the comment line takes no place.
        var source = string.Concat("CBA".Select(name => $"[Shed] public class {name} : IComponent;"));

        var lookup = Generate(source, "# Comment\nB")
            .GeneratedTrees.Single(tree => tree.FilePath.Contains("Lookup"));

        Assert.Contains("""["B", "A", "C"]""", lookup.ToString());
    }

    /// <summary>
    /// A generator driver is immutable: RunGenerators returns a new driver that holds the results,
    /// so the calls have to be chained.
    /// </summary>
    private static GeneratorDriverRunResult Generate(string source, string order) =>
        CSharpGeneratorDriver
            .Create([new EcsGenerator().AsSourceGenerator()], [new OrderText(order)])
            .RunGenerators(
                CSharpCompilation.Create("Shed", [CSharpSyntaxTree.ParseText(Preamble + source)], References)
            )
            .GetRunResult();

    private sealed class OrderText(string text) : AdditionalText
    {
        public override string Path => "Shed.components.txt";

        public override SourceText GetText(CancellationToken cancellationToken = default) =>
            SourceText.From(text);
    }
}

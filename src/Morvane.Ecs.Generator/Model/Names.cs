/*
 * Shapes names into identifiers for generated code; the methods that change a first letter need a
 * name that is not empty.
 */
using Microsoft.CodeAnalysis.CSharp;

namespace Morvane.Ecs.Generator;

internal static class Names
{
    public static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    public static string UpperFirst(string name) => char.ToUpperInvariant(name[0]) + name.Substring(1);

    public static string Escape(string name) =>
        SyntaxFacts.GetKeywordKind(name) == SyntaxKind.None ? name : "@" + name;

    /// <summary>
    /// HealthComponent without Component is Health, but a class named just Component keeps its
    /// name, which would otherwise become empty.
    /// </summary>
    public static string WithoutSuffix(string name, string suffix) =>
        name.Length > suffix.Length && name.EndsWith(suffix, StringComparison.Ordinal)
            ? name.Substring(0, name.Length - suffix.Length)
            : name;
}

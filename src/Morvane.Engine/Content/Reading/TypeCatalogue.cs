/*
 * Looks up concrete types by the name that content uses for them and narrows the result to those
 * that fit the wanted type. Exactly one must remain; none or several is a fault at the place of
 * the tag.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>Finds the types that content names.</summary>
internal sealed class TypeCatalogue(IEnumerable<Assembly> assemblies)
{
    /// <summary>
    /// Shared by all catalogues, so each assembly's types are gathered once for the process.
    /// </summary>
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> Indices = new();

    /// <summary>
    /// Without Distinct, an assembly given twice would make each of its types clash with itself.
    /// </summary>
    private readonly ILookup<string, Type>[] _types =
    [
        .. assemblies.Distinct().Select(assembly => Indices.GetOrAdd(assembly, Index)),
    ];

    /// <summary>The concrete type of that name that fits where <paramref name="expected"/> is wanted.</summary>
    public Type Find(string name, Type expected, ContentValue at)
    {
        // A lookup gives an empty sequence for an unknown name, so no check is needed first.
        var namesakes = _types.SelectMany(types => types[name]).ToList();
        var fitting = namesakes.FindAll(expected.IsAssignableFrom);
        if (fitting.Count > 1)
            throw at.Fault($"'{name}' could be any of {string.Join(", ", fitting)}");
        if (fitting.Count == 1)
            return fitting[0];

        throw at.Fault(
            namesakes.Count > 0
                ? $"expected a {expected.Name}, found a {name}"
                : $"no {expected.Name} type is called '{name}'{HintFor(name, expected)}"
        );
    }

    public string HintFor(string name, Type expected) =>
        Spelling.Hint(
            name,
            _types
                .SelectMany(types => types)
                .Where(group => group.Any(expected.IsAssignableFrom))
                .Select(group => group.Key)
        );

    /// <summary>
    /// A ContentNameAttribute with a name replaces the type's own name. Several types may share a
    /// key, which is why this is a lookup and not a dictionary.
    /// </summary>
    private static ILookup<string, Type> Index(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => !type.IsAbstract && !type.ContainsGenericParameters)
            .ToLookup(type => type.GetCustomAttribute<ContentNameAttribute>()?.Name ?? type.Name);
}

/*
 * Works out by reflection what a type wants injected, for the container to carry out.
 * InjectionPlan.Of builds a plan once per type and caches it for all containers, starting from the
 * base class's plan. Dependency turns a field or parameter into a request with type, id and
 * optionality, and also serves constructors, which have no plan.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>One thing that a field or a parameter asks of the container.</summary>
internal readonly record struct Dependency(Type Type, string? Id = null, bool Optional = false)
{
    public static Dependency Of(FieldInfo field) =>
        Of(field.FieldType, field.GetCustomAttribute<InjectAttribute>());

    public static Dependency[] Of(MethodBase method) =>
        [.. method.GetParameters().Select(p => Of(p.ParameterType, p.GetCustomAttribute<InjectAttribute>()))];

    public override string ToString() => Id is null ? Type.Name : $"{Type.Name} with id '{Id}'";

    /// <summary>
    /// An unmarked parameter is a required dependency without an id, which matches only bindings
    /// without one.
    /// </summary>
    private static Dependency Of(Type type, InjectAttribute? mark) =>
        new(type, mark?.Id, mark?.Optional ?? false);
}

/// <summary>The injected members of a type, base classes first, worked out once.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// Reflection on a derived type does not return its base's private members, so each class lists
    /// only its own and inherits the rest through the base plan.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> ByType = new();

    private InjectionPlan(Type type)
    {
        // The recursion ends at object, which has no base type.
        var inherited = type.BaseType is null ? null : Of(type.BaseType);
        Fields =
        [
            .. inherited?.Fields ?? [],
            .. type.GetFields(Declared).Where(IsMarked).Select(field => (field, Dependency.Of(field))),
        ];

        // An override that repeats the mark is still called once.
        IEnumerable<(MethodInfo Method, Dependency[])> methods =
        [
            .. inherited?.Methods ?? [],
            .. type.GetMethods(Declared).Where(IsMarked).Select(method => (method, Dependency.Of(method))),
        ];
        // The base's entry is kept, so an override runs in the base's place, with the base's
        // parameter marks. A method that hides another with new counts separately, and both are
        // called.
        Methods = [.. methods.DistinctBy(entry => entry.Method.GetBaseDefinition())];
    }

    public (FieldInfo Field, Dependency Dependency)[] Fields { get; }

    public (MethodInfo Method, Dependency[] Dependencies)[] Methods { get; }

    public static InjectionPlan Of(Type type) =>
        ByType.GetOrAdd(type, static type => new InjectionPlan(type));

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), false);
}

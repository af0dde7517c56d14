/*
 * Finds by reflection which fields and properties of a type count as authored, and wraps each with
 * delegates that read and write it. Of caches one array per type, and Collect calls Of for the
 * base class, so a hierarchy is built from the top down and shares the cached parts. Callers
 * receive the cached array itself and must not change it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>A field or property that content sets and that copying carries.</summary>
public sealed class AuthoredMember
{
    internal AuthoredMember(FieldInfo field) =>
        (Info, Type, Get, Set) = (field, field.FieldType, field.GetValue, field.SetValue);

    internal AuthoredMember(PropertyInfo property) =>
        (Info, Type, Get, Set) = (property, property.PropertyType, property.GetValue, property.SetValue);

    public MemberInfo Info { get; }

    public string Name => Info.Name;

    public Type Type { get; }

    public Func<object, object?> Get { get; }

    public Action<object, object?> Set { get; }
}

public static class AuthoredMembers
{
    /// <summary>
    /// DeclaredOnly makes each class contribute just its own members: inherited ones are not listed
    /// twice, and private fields of a base class, which reflection on the derived type would omit,
    /// are found.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();

    /// <summary>The public writable fields and the members marked as authored, base classes first.</summary>
    public static AuthoredMember[] Of(Type type) => ByType.GetOrAdd(type, Collect);

    private static AuthoredMember[] Collect(Type type) =>
        [
            .. type.BaseType is { } baseType ? Of(baseType) : [],
            .. type.GetFields(Declared).Where(IsAuthored).Select(field => new AuthoredMember(field)),
            .. type.GetProperties(Declared).Where(IsMarked).Select(property => new AuthoredMember(property)),
        ];

    /// <summary>
    /// The mark wins over the other tests, so a private or readonly field that carries it is
    /// included.
    /// </summary>
    private static bool IsAuthored(FieldInfo field) =>
        IsMarked(field)
        || (field.IsPublic && !field.IsInitOnly && !field.IsDefined(typeof(NotAuthoredAttribute)));

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), false);
}

/*
 * Copies in two passes that share one map from each source to its copy. CopyStructure first builds
 * the objects, transforms and blank behaviours and enters them in the map. Only then does
 * CopyMembers fill the behaviours, so a reference to any object of the tree, even a later one,
 * already finds its copy. CopyValue decides for each value whether to look it up, keep it or copy
 * it deeper.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Morvane.Engine;

/// <summary>
/// Copies a tree of objects with the current values of their authored members. References into the tree
/// lead into the copy; references to assets and to objects outside it are kept.
/// </summary>
public sealed class TreeCopier
{
    /// <summary>
    /// The answer depends on the type alone, so it is kept for later copies.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> SharedTypes = new();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneBehaviour> _behaviours = [];

    private TreeCopier() { }

    /// <summary>Returns an inert copy without a parent.</summary>
    public static SceneObject Copy(SceneObject root)
    {
        var copier = new TreeCopier();
        var copy = copier.CopyStructure(root);
        foreach (var behaviour in copier._behaviours)
            copier.CopyMembers(behaviour, copier._copies[behaviour]);

        return copy;
    }

    /// <summary>
    /// A struct is shared only if its authored members are themselves shared value types; one that
    /// holds a string is copied member by member.
    /// </summary>
    private static bool IsShared(Type type) =>
        SharedTypes.GetOrAdd(
            type,
            static type =>
                type.IsPrimitive
                || type.IsEnum
                || type == typeof(string)
                || type.IsAssignableTo(typeof(DataAsset))
                || type.IsAssignableTo(typeof(Delegate))
                || type.IsDefined(typeof(SharedByCopiesAttribute), inherit: true)
                || (
                    type.IsValueType
                    && AuthoredMembers.Of(type).All(m => m.Type.IsValueType && IsShared(m.Type))
                )
        );

    /// <summary>
    /// Needs a constructor without parameters on a class, but it may be private.
    /// </summary>
    private static object CreateBlank(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private SceneObject CopyStructure(SceneObject source)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.IsActive);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;

        foreach (var behaviour in source.Behaviours)
        {
            _copies[behaviour] = copy.Add((SceneBehaviour)CreateBlank(behaviour.GetType()));
            _behaviours.Add(behaviour);
        }

        // The local values are already copied, and keeping the world pose would rewrite them: a
        // child at local x 1 under a parent at x 5 would end up at local x -4.
        foreach (var child in source.Transform.ChildList)
            CopyStructure(child.Owner).Transform.SetParent(copy.Transform, keepWorldPose: false);

        return copy;
    }

    private void CopyMembers(object source, object copy)
    {
        foreach (var member in AuthoredMembers.Of(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source)));
    }

    /// <summary>
    /// The order of the cases matters. The map comes first, so that only scene objects outside the
    /// tree are kept. A template around a child within the tree must be rebuilt before IsShared
    /// would keep it as an asset; one whose root has no parent is kept.
    /// </summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null => null,
            _ when _copies.TryGetValue(value, out var copy) => copy,
            SceneObject or Transform or SceneBehaviour => value,
            Template { Root.Transform.Parent: not null } inner when _copies.ContainsKey(inner.Root) =>
                _copies[inner] = new Template((SceneObject)_copies[inner.Root]),
            _ when IsShared(value.GetType()) => value,
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary map => CopyMap(map),
            _ => CopyRecord(value),
        };

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(source.GetValue(i)), i);

        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)CreateBlank(source.GetType());
        foreach (var item in source)
            copy.Add(CopyValue(item));

        return copy;
    }

    /// <summary>
    /// Keys are copied too, so an object of the tree used as a key is replaced by its copy.
    /// </summary>
    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)CreateBlank(source.GetType());
        foreach (DictionaryEntry entry in source)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);

        return copy;
    }

    private object CopyRecord(object source)
    {
        // Entered in the map before its members are copied, so that a record that leads back to
        // itself ends there, and two references to one record get the same copy.
        var copy = _copies[source] = CreateBlank(source.GetType());
        CopyMembers(source, copy);
        return copy;
    }
}

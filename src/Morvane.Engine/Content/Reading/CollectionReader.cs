/*
 * Turns layered content values into arrays, lists and dictionaries. The layers are merged first,
 * by ElementsOf for sequences and EntriesOf for dictionaries, both working from the lowest layer
 * up; only then is each element or entry converted through ValueReader. Merged items keep their
 * own layers, so a nested value can still override part of what it covers.
 */
using System.Collections;

namespace Morvane.Engine;

/// <summary>Reads arrays, lists and dictionaries.</summary>
internal sealed class CollectionReader(ValueReader values, LoadQueue queue, ContentFiles files)
{
    public static bool IsSequence(ValueShape shape) => SequenceTypeOf(shape) is not null;

    public static bool IsDictionary(ValueShape shape) => DictionaryTypeOf(shape) is not null;

    /// <summary>The elements of a list once additions to it and changes of single elements are applied.</summary>
    public static List<ContentValue> ElementsOf(ContentValue value)
    {
        // A null base counts as no base, so there is nothing to append to or change.
        var under = value.Under is { IsNull: false } inherited ? inherited : null;
        // An untagged map over a base is read as changes by index, not as a list.
        if (value.IsMap && under is not null && value.Node.Tag is null)
            return ChangeElements(ElementsOf(under), value);
        if (value.IsMap || value.IsBlank)
            throw value.Expected("a list");

        var elements = value.HasTag(Keywords.Append) && under is not null ? ElementsOf(under) : [];
        // A lone value makes a list of one. Its base is dropped because that belongs to the whole
        // list, not to this element.
        elements.AddRange(value.IsList ? value.Items : [value with { Under = null }]);
        return elements;
    }

    public object ReadSequence(ContentValue value, ValueShape shape, PlacedObject? holder)
    {
        var elementShape = shape.Arguments[0];
        var type = SequenceTypeOf(shape)!;
        var elements = ElementsOf(value).SelectMany(files.ExpandFolder).ToList();
        var array = Array.CreateInstance(
            type.GetElementType() ?? type.GenericTypeArguments[0],
            elements.Count
        );
        // Each element is written at its own index, so its place does not depend on how the others
        // fare.
        foreach (var (index, element) in elements.Index())
            queue.Try(() => array.SetValue(values.Read(element, elementShape, holder), index));
        // The List constructor copies the array, so the elements have to be set before this line.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    public object ReadDictionary(ContentValue value, ValueShape shape, PlacedObject? holder)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(DictionaryTypeOf(shape)!)!;
        foreach (var (key, item) in EntriesOf(value).Values)
        {
            queue.Try(() =>
            {
                // A dictionary cannot hold a null key, so null is disallowed here whatever the
                // shape says.
                var typedKey = values.Read(key, shape.Arguments[0] with { AllowsNull = false }, holder)!;
                dictionary[typedKey] = values.Read(item, shape.Arguments[1], holder);
            });
        }
        return dictionary;
    }

    private static List<ContentValue> ChangeElements(List<ContentValue> elements, ContentValue changes)
    {
        foreach (var (key, change) in changes.Entries)
        {
            if (!int.TryParse(key.Text, out var index) || index < 0 || index >= elements.Count)
                throw key.Expected($"a list, or the index of one of the base's {elements.Count} elements");
            elements[index] = change.Over(elements[index]);
        }
        // Removal waits until all changes are made, so that indexes keep meaning places in the
        // base: [a, b, c] with 0 removed and 2 set to x gives [b, x].
        elements.RemoveAll(element => element.HasTag(Keywords.Remove));
        return elements;
    }

    private static OrderedDictionary<string, (ContentValue Key, ContentValue Item)> EntriesOf(
        ContentValue value
    )
    {
        if (!value.IsMap)
            throw value.Expected("{ key: value }");

        // Starts from the merged entries of the base, or from none if the value is tagged replace
        // or the base is not a map.
        var entries =
            value.Under is { IsMap: true } under && !value.HasTag(Keywords.Replace) ? EntriesOf(under) : [];
        foreach (var (key, item) in value.Entries)
        {
            // Laying the item over the inherited one lets it change part of an entry; a new key
            // has nothing beneath it.
            if (!item.HasTag(Keywords.Remove))
                entries[key.Text] = (key, item.Over(entries.GetValueOrDefault(key.Text).Item));
            else if (!entries.Remove(key.Text))
                throw key.Fault($"the base has no '{key.Text}' to remove");
        }
        return entries;
    }

    private static Type? SequenceTypeOf(ValueShape shape) =>
        shape.Type.IsSZArray ? shape.Type : Implementation(shape, typeof(List<>));

    private static Type? DictionaryTypeOf(ValueShape shape) => Implementation(shape, typeof(Dictionary<,>));

    /// <summary>The given generic collection, if a member of that shape can hold one.</summary>
    private static Type? Implementation(ValueShape shape, Type collection)
    {
        // MakeGenericType throws on a wrong number of arguments, so the count is checked first.
        if (shape.Arguments.Length != collection.GetGenericArguments().Length || !shape.Type.IsGenericType)
            return null;

        var type = collection.MakeGenericType(shape.Type.GenericTypeArguments);
        // A member typed IReadOnlyList<float> gets a List<float>, while a HashSet<float> gets
        // null.
        return shape.Type.IsAssignableFrom(type) ? type : null;
    }
}

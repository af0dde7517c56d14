/*
 * Creates records and fills their members from layers of written content, where a later layer
 * overrides an earlier one. Fill first merges all layers into one set of fields by key, then sets
 * each field once through ValueReader, which may come back here for nested records. Each layer and
 * each field is its own step in the queue, so one mistake does not hide the others. A record joins
 * the validator only if its filling added no errors.
 */
using System.Reflection;

namespace Morvane.Engine;

/// <summary>Sets the members of assets, behaviours and plain records.</summary>
internal sealed class RecordReader(ValueReader values, LoadQueue queue, ContentValidator validator)
{
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. The copy is shallow: objects that the
    /// default refers to are shared with the copy.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.NonPublic | BindingFlags.Instance)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>A new record, which starts as a copy of the member's default if that is of the same type.</summary>
    public static object Create(Type type, ContentValue at, object? template = null)
    {
        if (template?.GetType() == type)
            return ShallowCopy(template);
        // Interfaces count as abstract here, so they need a tag too.
        if (type.IsAbstract || type == typeof(object))
            throw at.Fault($"expected a tag such as !Name that says which kind of {type.Name} this is");

        try
        {
            // Private constructors are accepted. What a constructor throws arrives wrapped, so the
            // message below comes from the innermost exception.
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception exception) when (exception is MissingMethodException or TargetInvocationException)
        {
            throw at.Fault(
                $"a {type.Name} cannot be written in content: {exception.GetBaseException().Message}"
            );
        }
    }

    public void Fill(object target, List<ContentValue> layers, PlacedObject? holder)
    {
        var type = target.GetType();
        var plan = RecordPlan.Of(type);
        // Errors from nested records filled during this call raise the count too, so they also
        // keep the outer record from being validated.
        var errorsBefore = queue.Errors.Count;

        OrderedDictionary<string, ContentValue> fields = [];
        foreach (var layer in layers)
            queue.Try(() => AddFields(layer, type, plan, fields));
        foreach (var (key, value) in fields)
            queue.Try(() => Set(target, plan.Members[key], value, holder));

        // Rules about a record that could not be read would only repeat the error in other words.
        if (queue.Errors.Count == errorsBefore)
            validator.Add(new BuiltRecord(target, queue.Current, layers[^1], fields));
    }

    private void AddFields(
        ContentValue layer,
        Type type,
        RecordPlan plan,
        OrderedDictionary<string, ContentValue> fields
    )
    {
        // Lays the new value over what earlier layers gave for the same key, so the order of the
        // layers decides the result.
        void Add(string key, ContentValue value) => fields[key] = value.Over(fields.GetValueOrDefault(key));

        if (!layer.IsMap && !layer.IsBlank)
        {
            foreach (var (key, value) in ExpandShortForm(layer, type, plan))
                Add(key, value);
            return;
        }

        foreach (var (written, value) in layer.Entries.Where(entry => entry.Key.Text != Keywords.Base))
        {
            // An exact key wins; otherwise the written name is normalised, so "Speed" and "_speed"
            // both find "speed".
            var key = plan.Members.ContainsKey(written.Text) ? written.Text : RecordPlan.KeyOf(written.Text);
            if (plan.Members.ContainsKey(key))
                Add(key, value);
            else
                queue.Errors.Add(
                    written.Error(
                        $"{type.Name} has no field '{written.Text}'{Spelling.Hint(key, plan.Members.Keys)}"
                    )
                );
        }
    }

    private static IEnumerable<(string Key, ContentValue Value)> ExpandShortForm(
        ContentValue layer,
        Type type,
        RecordPlan plan
    )
    {
        var keys = plan.ShortForm;
        if (keys.Length == 0)
            throw layer.Expected($"the fields of a {type.Name}");
        // With just one short key, a whole list goes to that member instead of being spread over
        // several.
        if (layer.IsScalar || keys.Length == 1)
            return [(keys[0], layer.Untagged())];
        // A shorter list is allowed, as Zip stops at its end: for the keys x and y, [3] sets x and
        // leaves y alone.
        return layer.Count <= keys.Length
            ? keys.Zip(layer.Items)
            : throw layer.Expected($"[{string.Join(", ", keys)}]");
    }

    private void Set(object target, PlannedMember planned, ContentValue value, PlacedObject? holder)
    {
        var (member, shape) = planned;
        try
        {
            member.Set(target, values.Read(value, shape, holder, () => member.Get(target)));
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // LoadQueue.Try catches only ContentException, so anything else that a setter throws
            // must be turned into one or it would end the whole load.
            throw value.Fault(
                $"{member.Name} cannot take this value: {exception.GetBaseException().Message}"
            );
        }
    }
}

/*
 * Decides how a written value becomes an object of the type a member wants, as a chain of cases in
 * Read whose order matters. Nulls, misplaced tags and specially marked members come first, then
 * simple types, enumerations and collections, and last references and values written in place.
 * References go through Follow, to a file by way of the builder or to an object in the holder's
 * tree. Values written in place become shared assets or templates, or records that are filled at
 * once. The builder, this reader and RecordReader call one another as values nest.
 */
namespace Morvane.Engine;

/// <summary>Turns a written value into one of the type that a member wants.</summary>
internal sealed class ValueReader
{
    private readonly ContentBuilder _builder;
    private readonly CollectionReader _collections;
    private readonly Dictionary<Type, Func<ContentValue, object>> _simpleReaders;

    /// <summary>
    /// The builder is still being constructed here, so only its Files and Queue may be used now;
    /// its other parts are reached through _builder when a value is read.
    /// </summary>
    public ValueReader(ContentBuilder builder)
    {
        _builder = builder;
        _collections = new CollectionReader(this, builder.Queue, builder.Files);
        var colors = new ColorReader(builder.Files);
        _simpleReaders = new()
        {
            [typeof(bool)] = value => ScalarReader.ReadBool(value),
            [typeof(int)] = value => ScalarReader.ReadInt(value),
            [typeof(float)] = value => ScalarReader.ReadFloat(value),
            [typeof(double)] = value => ScalarReader.ReadReal<double>(value),
            [typeof(string)] = ScalarReader.ReadText,
            [typeof(Vector2)] = value => MathsReader.ReadVector2(value),
            [typeof(Vector3)] = value => MathsReader.ReadVector3(value),
            [typeof(Vector4)] = value => MathsReader.ReadVector4(value),
            [typeof(Vector2Int)] = value => MathsReader.ReadCell(value),
            [typeof(Quaternion)] = value => MathsReader.ReadRotation(value),
            [typeof(Rect)] = value => MathsReader.ReadRect(value),
            [typeof(Curve)] = MathsReader.ReadCurve,
            [typeof(Color)] = value => colors.Read(value),
            [typeof(LayerMask)] = value => ReadMask(value),
        };
    }

    /// <param name="holder">The object whose behaviour the value belongs to, if any.</param>
    /// <param name="getDefault">Gives what the member holds before content sets it.</param>
    public object? Read(
        ContentValue value,
        ValueShape shape,
        PlacedObject? holder,
        Func<object?>? getDefault = null
    )
    {
        var type = shape.Type;
        if (value.IsNull)
            return shape.AllowsNull
                ? null
                : throw value.Fault($"expected a {type.Name}; it cannot be null here");
        if (value.HasTag(Keywords.Remove))
            throw value.Fault(
                "only behaviours, children and elements can be removed; write null to clear a field"
            );

        // Has to come before the simple readers, which would take any int member as a number and
        // refuse a layer's name.
        if (shape.IsLayer && type == typeof(int))
            return ReadLayer(value);
        // Only adds a requirement to the validator; the text itself is then read like any other
        // string.
        if (shape.IsTranslationKey && type == typeof(string))
            _builder.Validator.RequireTranslation(value.Text, value);

        // Curve is let through although it has a simple reader, because ReadCurve checks for its
        // own tag.
        if (value.TypeName is { } tag && type != typeof(Curve) && !TakesTypeTag(shape))
            throw value.Fault(
                $"the tag '!{tag}' has no meaning here{Spelling.Hint(tag, [Keywords.Append, Keywords.Replace])}"
            );

        if (_simpleReaders.TryGetValue(type, out var read))
            return read(value);
        if (type.IsEnum)
            return ScalarReader.ReadEnum(value, type);
        if (CollectionReader.IsSequence(shape))
            return _collections.ReadSequence(value, shape, holder);
        if (CollectionReader.IsDictionary(shape))
            return _collections.ReadDictionary(value, shape, holder);
        // Only a plain name is parsed. A type that parses itself can still be written field by
        // field, which falls through to ReadInPlace.
        if (value.IsName && ScalarReader.ParserOf(type) is { } parse)
            return parse(value);
        if (type.IsAssignableTo(typeof(IAssetReference)))
            return ReadAssetReference(value, type);
        // Names are references only for types that can be referred to; for a plain record, a name
        // goes on to ReadInPlace.
        if (value.IsName && CanBeReferredTo(type))
            return Follow(value, type, holder);
        return ReadInPlace(value, type, holder, getDefault);
    }

    public int ReadLayer(ContentValue value)
    {
        // Read from the file, not the asset, which may itself be waiting to be filled in.
        var names =
            _builder.Files.Find(Keywords.LayersPath)?.Value.Find(nameof(LayerSettings.names))?.Node.Items
            ?? [];
        // A layer's number is its position in the list: with the names Ground and Water, "Water"
        // gives 1. The match is exact, including case.
        foreach (var (index, name) in names.Index())
        {
            if (name.Text == value.Text)
                return index;
        }
        throw value.Fault(
            $"'{value.Text}' is not a layer of {Keywords.LayersPath}{Spelling.Hint(value.Text, names.Select(name => name.Text))}"
        );
    }

    /// <summary>
    /// Reads "all", or combines the layers named by the elements; with no elements the mask stays
    /// None.
    /// </summary>
    private LayerMask ReadMask(ContentValue value) =>
        value.Text == "all"
            ? LayerMask.All
            : CollectionReader
                .ElementsOf(value)
                .Aggregate(LayerMask.None, (mask, name) => mask | LayerMask.Of(ReadLayer(name)));

    private bool TakesTypeTag(ValueShape shape) =>
        !_simpleReaders.ContainsKey(shape.Type)
        && !shape.Type.IsEnum
        && !CollectionReader.IsDictionary(shape)
        && !CollectionReader.IsSequence(shape);

    private static bool IsTreePart(Type type) =>
        type == typeof(SceneObject)
        || type == typeof(Transform)
        || type.IsAssignableTo(typeof(SceneBehaviour));

    /// <summary>
    /// An interface may be implemented by an asset or by a behaviour, so a name is accepted and the
    /// builder or the tree checks what it finds.
    /// </summary>
    private static bool CanBeReferredTo(Type type) =>
        type.IsInterface || type.IsAssignableTo(typeof(DataAsset)) || IsTreePart(type);

    private IAssetReference ReadAssetReference(ContentValue value, Type type)
    {
        var reference = (IAssetReference)RecordReader.Create(type, value);
        // An asset written in place has no path of its own, so the reference is bound to the path
        // of the entry being built.
        var entry = value.IsName ? _builder.Files.Resolve(value, value.Text) : _builder.Queue.Current;
        reference.Bind(entry.Path, Read(value, ValueShape.Of(reference.AssetType), holder: null)!);
        return reference;
    }

    private object Follow(ContentValue reference, Type wanted, PlacedObject? holder)
    {
        // "Body/Wheel@Motor" splits into the path "Body/Wheel" and the behaviour key "Motor". The
        // limit of 2 leaves any further '@' in the key, and without an '@' the key is null.
        var parts = reference.Text.Split('@', 2);
        var path = parts[0];
        string? behaviourKey = parts.ElementAtOrDefault(1);

        if (!PlacedObject.IsTreePath(reference))
            return _builder.Follow(_builder.Files.Resolve(reference, path), wanted, behaviourKey, reference);
        // A path within a tree needs an object to start from, and a tree holds no assets apart
        // from templates, which can be made from any of its objects.
        if (holder is null || (wanted != typeof(Template) && wanted.IsAssignableTo(typeof(DataAsset))))
            throw reference.Expected("the path of a file, without a leading dot or slash");

        var target = holder.Follow(path, reference);
        return wanted == typeof(Template)
            ? new Template(target.Object)
            : target.Part(wanted, behaviourKey, reference);
    }

    private object ReadInPlace(
        ContentValue value,
        Type wanted,
        PlacedObject? holder,
        Func<object?>? getDefault
    )
    {
        // Template is a DataAsset, so without this early case it would be made as an ordinary
        // asset and not as a tree.
        if (wanted == typeof(Template))
            return _builder.TemplateInPlace(value);
        if (IsTreePart(wanted))
            throw value.Expected($"the path of an object with a {wanted.Name}");

        var layers = _builder.Bases.LayersOf(value, namesArePaths: CanBeReferredTo(wanted));
        var type = _builder.TypeOf(layers, wanted);
        // Assets are shared among those who inherit the same value and are filled later from the
        // queue, while the record below is new on each read.
        if (type.IsAssignableTo(typeof(DataAsset)))
            return _builder.AssetInPlace(value, type, layers);

        // The default is fetched only here. If its type matches, the record starts as its copy, so
        // fields that content leaves out keep their default values.
        var record = RecordReader.Create(type, value, getDefault?.Invoke());
        // Filled before it is returned, because a struct is copied when the member is set and
        // later changes would not reach that copy.
        _builder.Records.Fill(record, layers, holder);
        return record;
    }
}

/*
 * Turns a content value into a tree of scene objects. Build has the definer work out one
 * ObjectDefinition, then Place walks it depth first: it makes the object, sets its properties,
 * adds its behaviours and places its children, which come back to Place one by one or once for
 * each copy. Behaviours are only created on this walk; filling in their fields is deferred to the
 * builder's queue. The steps for properties, behaviours, children and copies each run through a
 * Queue.Try of their own.
 */
namespace Morvane.Engine;

/// <summary>Makes the inert objects and behaviours of templates and scenes.</summary>
internal sealed class TreeBuilder(ContentBuilder builder)
{
    private readonly ObjectDefiner _definer = new(builder.Bases, builder.Queue);

    public BuiltTree Build(ContentValue value, string name, bool isScene)
    {
        var definition = _definer.Define(value);
        if (definition.Properties.TryGetValue(Keywords.Copies, out var copies))
            builder.Queue.Errors.Add(copies.Error("only a child can have copies"));
        // These errors are added rather than thrown, so the tree is still built. Copies on a
        // scene's root give two errors, the one above and this one, as copies is also a key other
        // than the base.
        if (
            isScene
            && (
                definition.Behaviours.Count > 0 || definition.Properties.Keys.Any(key => key != Keywords.Base)
            )
        )
            builder.Queue.Errors.Add(value.Error("a scene has only a base and children"));
        return new BuiltTree(Place(definition, name, parent: null), isScene);
    }

    private PlacedObject Place(ObjectDefinition definition, string name, PlacedObject? parent)
    {
        // The layer starts as the parent's, or 0 for a root. As the parent's properties are set
        // before its children are placed, a layer key on the parent reaches every descendant that
        // has none of its own.
        var sceneObject = new SceneObject(name) { Layer = parent?.Object.Layer ?? 0 };
        sceneObject.Transform.SetParent(parent?.Object.Transform, keepWorldPose: false);
        var placed = new PlacedObject(sceneObject, parent, definition.Scopes);
        // The object joins its parent before its own keys are read, so paths can find it even
        // where one of those keys is faulty.
        parent?.Children.Add(new(name, placed));

        foreach (var (key, value) in definition.Properties)
            builder.Queue.Try(() => SetProperty(sceneObject, key, value));
        foreach (var (key, fields) in definition.Behaviours.Values)
            builder.Queue.Try(() => AddBehaviour(placed, key, fields));
        foreach (var (childName, child) in definition.Children)
            builder.Queue.Try(() => PlaceChild(child, childName, placed));
        return placed;
    }

    /// <summary>
    /// A key without a case here, such as copies, is passed over in silence, as Build and
    /// PlaceChild deal with that one.
    /// </summary>
    private void SetProperty(SceneObject target, string key, ContentValue value)
    {
        switch (key)
        {
            case ObjectKeys.Position:
                target.Transform.LocalPosition = MathsReader.ReadVector3(value);
                break;
            case ObjectKeys.Rotation:
                target.Transform.LocalRotation = MathsReader.ReadRotation(value);
                break;
            case ObjectKeys.Scale:
                target.Transform.LocalScale = MathsReader.ReadVector3(value);
                break;
            case ObjectKeys.Active:
                target.SetActive(ScalarReader.ReadBool(value));
                break;
            case ObjectKeys.Tag:
                target.Tag = ScalarReader.ReadText(value);
                break;
            case ObjectKeys.Layer:
                target.Layer = builder.Values.ReadLayer(value);
                break;
        }
    }

    private void AddBehaviour(PlacedObject placed, ContentValue key, ContentValue fields)
    {
        // Only the text before the first dot names the type, while the whole key names the
        // behaviour: "Light.left" and "Light.right" are two behaviours of type Light on one
        // object.
        var type = builder.Types.Find(key.Text.Split('.')[0], typeof(SceneBehaviour), key);
        if (fields.TypeName is not null)
            throw fields.Fault("a behaviour takes its type from its key, not from a tag");

        var behaviour = (SceneBehaviour)RecordReader.Create(type, key);
        placed.Object.Add(behaviour);
        placed.Behaviours[key.Text] = behaviour;
        // Filling waits because a field may hold a path to an object or behaviour that is placed
        // later in the walk, such as one on the next sibling.
        builder.Queue.Defer(() =>
            builder.Records.Fill(behaviour, builder.Bases.LayersOf(fields, namesArePaths: false), placed)
        );
    }

    private void PlaceChild(ObjectDefinition child, string name, PlacedObject parent)
    {
        if (!child.Properties.TryGetValue(Keywords.Copies, out var copies))
        {
            Place(child, name, parent);
            return;
        }

        // The child is not placed under its plain name: "Post" with three elements gives "Post 1",
        // "Post 2" and "Post 3". The number is the element's position in the list, so a copy that
        // fails does not renumber the rest.
        foreach (var (index, copy) in CollectionReader.ElementsOf(copies).Index())
            builder.Queue.Try(() => PlaceCopy(child, copy, $"{name} {index + 1}", parent));
    }

    private void PlaceCopy(ObjectDefinition original, ContentValue copy, string name, PlacedObject parent)
    {
        if (copy.IsMap)
        {
            if (copy.Find(Keywords.Base) is { } baseValue)
                throw baseValue.Fault("a copy cannot have a base of its own");

            // The overrides go onto a copy of the definition, since the same original serves the
            // copies that follow and would carry these changes into them.
            var changed = original.Copy();
            foreach (
                var layer in builder.Bases.LayersOf(copy, namesArePaths: false).Where(layer => layer.IsMap)
            )
                _definer.Apply(layer, changed);
            Place(changed, name, parent);
            return;
        }

        var numbers = MathsReader.ReadNumbers(copy);
        if (numbers.Length is < 2 or > 5)
            throw copy.Expected(
                "[x, z], [x, y, z], [x, y, z, yaw], [x, y, z, yaw, scale] or a set of overrides"
            );

        // The child's own properties are set first and the numbers then work on the result. With
        // the child at [0, 2, 0], the copy [5, 7] lands at (5, 2, 7), keeping its height, while
        // [5, 1, 7, 90] takes its first three numbers as the whole position.
        var transform = Place(original, name, parent).Object.Transform;
        transform.LocalPosition = numbers is [var x, var z]
            ? transform.LocalPosition with
            {
                X = x,
                Z = z,
            }
            : new Vector3(numbers);
        // Yaw and scale add to what the child has instead of replacing it: a fifth number of 2
        // doubles a child scaled by 3 to 6.
        if (numbers is [_, _, _, var yaw, ..])
            transform.LocalRotation = Rotations.Euler(0f, yaw, 0f) * transform.LocalRotation;
        if (numbers is [_, _, _, _, var scale])
            transform.LocalScale *= scale;
    }
}

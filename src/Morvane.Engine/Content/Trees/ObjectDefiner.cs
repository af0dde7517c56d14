/*
 * Flattens an object's layers into one ObjectDefinition that holds its properties, behaviours and
 * children. Define starts an empty definition and applies the layers in order, so later ones
 * override earlier ones. Apply hands each key to ApplyKey, and children lead back to Apply or
 * Define, which makes the merge recursive down the tree. Each key and each child is a separate
 * step in the queue, so a mistake in one is noted and the rest are still merged.
 */
namespace Morvane.Engine;

/// <summary>Merges an object's bases, placed templates and overrides into one definition.</summary>
internal sealed class ObjectDefiner(BaseResolver bases, LoadQueue queue)
{
    private static readonly TreePath<ObjectDefinition> Paths = new(
        definition => definition.Children,
        _ => null
    );

    /// <summary>
    /// The nodes on the current path of recursion, shared by all calls on this definer.
    /// </summary>
    private readonly HashSet<SyntaxNode> _beingApplied = [];

    public ObjectDefinition Define(ContentValue value)
    {
        var definition = new ObjectDefinition();
        foreach (var layer in bases.LayersOf(value, namesArePaths: true))
            Apply(layer, definition);
        return definition;
    }

    public void Apply(ContentValue layer, ObjectDefinition definition)
    {
        if (layer.TypeName is not (null or Keywords.Template or Keywords.Scene))
            throw layer.Fault($"expected an object, found a {layer.TypeName}");
        if (!layer.IsMap && !layer.IsBlank)
            throw layer.Expected("an object or the path of a template");
        // A template that contains itself would otherwise recurse without end. The node is taken
        // out again once applied, so placing the same template twice side by side is fine.
        if (!_beingApplied.Add(layer.Node))
            throw layer.Fault("this template is placed inside itself");

        // Only a layer that is the root of its scope records it; objects nested further inside the
        // same scope do not add it again.
        if (layer.Node == layer.Scope)
            definition.Scopes.Add(layer.Scope);
        foreach (var (key, value) in layer.Entries)
            queue.Try(() => ApplyKey(key, value, definition));
        _beingApplied.Remove(layer.Node);
    }

    private void ApplyKey(ContentValue key, ContentValue value, ObjectDefinition definition)
    {
        // Children is tested first, then a capital marks a behaviour, and only the remaining keys
        // are checked against the known properties.
        if (key.Text == Keywords.Children)
            ApplyChildren(value, definition);
        else if (key.Text is [var initial, ..] && char.IsUpper(initial))
            ApplyBehaviour(key, value, definition);
        else if (ObjectKeys.All.Contains(key.Text))
            definition.Properties[key.Text] = value.Over(definition.Properties.GetValueOrDefault(key.Text));
        else
            throw key.Fault(
                $"an object has no key '{key.Text}' (behaviours start with a capital){Spelling.Hint(key.Text, ObjectKeys.All)}"
            );
    }

    private static void ApplyBehaviour(ContentValue key, ContentValue fields, ObjectDefinition definition)
    {
        var behaviours = definition.Behaviours;
        // The first time a behaviour appears, the lookup gives a default tuple whose Fields is
        // null, so there is nothing to lay the new fields over.
        if (!fields.HasTag(Keywords.Remove))
            behaviours[key.Text] = (key, fields.Over(behaviours.GetValueOrDefault(key.Text).Fields));
        else if (!behaviours.Remove(key.Text))
            throw key.Fault(
                $"the base has no {key.Text} to remove{Spelling.Hint(key.Text, behaviours.Keys)}"
            );
    }

    private void ApplyChildren(ContentValue children, ObjectDefinition parent)
    {
        if (!children.IsMap)
            throw children.Expected("children by name");
        // Clearing comes before the entries are applied, so only inherited children are dropped
        // and the ones written here stay.
        if (children.HasTag(Keywords.Replace))
            parent.Children.Clear();

        foreach (var (key, value) in children.Entries)
            queue.Try(() => ApplyChild(key, value, parent));
    }

    private void ApplyChild(ContentValue key, ContentValue value, ObjectDefinition root)
    {
        // The key may reach deeper than the direct children, so the siblings may belong to a
        // descendant of the root.
        var (siblings, name) = Locate(key, root);
        if (value.HasTag(Keywords.Remove))
        {
            if (!siblings.Remove(name))
                throw key.Fault(
                    $"the base has no child '{name}' to remove{Spelling.Hint(name, siblings.Keys)}"
                );
        }
        else if (
            siblings.TryGetValue(name, out var child)
            && !value.IsName
            && !BaseResolver.StartsAfresh(value)
        )
            Apply(value, child);
        else
            siblings[name] = Define(value);
    }

    /// <summary>The children among which a key such as "Wheel", "Body/Wheel" or "//Wheel" points.</summary>
    private static (OrderedDictionary<string, ObjectDefinition> Siblings, string Name) Locate(
        ContentValue key,
        ObjectDefinition root
    )
    {
        // For "Body/Wheel" the name starts at 5, giving "Wheel" and the parent path "Body/". For
        // "Wheel" LastIndexOf gives -1, so the name starts at 0 and the parent path is empty. A
        // key that ends in a slash leaves no name and is refused.
        var nameStart = key.Text.LastIndexOf('/') + 1;
        var name = key.Text[nameStart..];
        var parentPath = key.Text[..nameStart];
        if (name.Length == 0)
            throw key.Expected("the name of a child");

        // A search finds the child itself, not its parent, so the parent is then looked up from
        // the root.
        var parent =
            parentPath == TreePath<ObjectDefinition>.Search
                ? ParentOf(Paths.Follow(root, key.Text, key), root)!
                : Paths.Follow(root, parentPath, key);
        return (parent.Children, name);
    }

    /// <summary>
    /// Searches depth first, since definitions hold no link to their parent. The root counts as its
    /// own parent, and null means that the descendant is not in this branch.
    /// </summary>
    private static ObjectDefinition? ParentOf(ObjectDefinition descendant, ObjectDefinition root) =>
        root == descendant || root.Children.ContainsValue(descendant)
            ? root
            : root
                .Children.Values.Select(child => ParentOf(descendant, child))
                .FirstOrDefault(parent => parent is not null);
}

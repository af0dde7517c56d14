/*
 * Keeps the links between transforms in step with the root list of their scene. A transform with a
 * parent stands in that parent's child list; one without stands in the scene's root list, if its
 * object has a scene. SetParent moves it between these lists through Attach and Detach, which also
 * marks cached world values stale, and notifies the object only once its links and pose are set.
 */
using System.Buffers;

namespace Morvane.Engine;

public sealed partial class Transform
{
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>The place among the parent's children; a value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.ChildList is not { } siblings)
                return;

            // Removal comes first, so the count is then the last valid place: of three children
            // two remain, and 9 is clamped to 2, the end.
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <summary>Makes this the last child of another transform, or a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || Owner.IsDestroyed)
            return;

        // A loop of parents would make upward walks such as Root recurse without end.
        if (parent?.IsAtOrBelow(this) == true)
            throw new InvalidOperationException($"{this} cannot be put under its own descendant {parent}.");

        // Read before Attach, since world values are worked out through the parent.
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Attach(parent);
        if (keepWorldPose)
        {
            SetPositionAndRotation(position, rotation);
            // World scale 2 under a parent of world scale 4 becomes local 0.5.
            LocalScale = parent is null ? scale : Unscale(scale, parent.WorldScale);
        }

        if (Owner.Scene is null)
            return;

        Owner.NotifyParentChanged();
        Owner.RefreshActive();
    }

    public bool IsAtOrBelow(Transform ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    /// <summary>Finds a descendant by names separated with slashes.</summary>
    public Transform? FindChild(string path)
    {
        var found = this;
        // Takes the first child of each name without backtracking; a missing name gives null.
        foreach (var name in path.Split('/'))
            found = found?.ChildList.Find(child => child.Owner.Name == name);

        return found;
    }

    internal void Detach()
    {
        if (Parent is null)
            Owner.Scene?.RootList.Remove(Owner);
        else
            Parent.ChildList.Remove(this);

        Parent = null;
        MarkStale();
    }

    /// <summary>The children as they are now, for a walk during which hooks may rearrange them.</summary>
    internal ChildSnapshot SnapshotChildren() => new(ChildList);

    private void Attach(Transform? parent)
    {
        Detach();
        Parent = parent;
        if (parent is null)
        {
            Owner.Scene?.RootList.Add(Owner);
            return;
        }

        parent.ChildList.Add(this);
        if (parent.Owner.Scene is { } scene)
            Owner.Join(scene);
    }

    internal readonly ref struct ChildSnapshot
    {
        private readonly Transform[] _buffer;

        public ChildSnapshot(List<Transform> children)
        {
            _buffer = ArrayPool<Transform>.Shared.Rent(children.Count);
            children.CopyTo(_buffer);
            Items = _buffer.AsSpan(0, children.Count);
        }

        public ReadOnlySpan<Transform> Items { get; }

        /// <summary>
        /// The pool may hand the array out again, so Items must not be read after this.
        /// </summary>
        public void Dispose() => ArrayPool<Transform>.Shared.Return(_buffer, clearArray: true);
    }
}

/*
 * Stores the item that a row stands for and puts the row under its list's container; subclasses
 * override SetData to draw the item.
 */
namespace Morvane;

/// <summary>A row of a list, which shows one item.</summary>
public abstract class ScrolledListElement<TData> : BaseInitializable
{
    public TData? DataCache { get; private set; }

    public override void Init() { }

    public virtual void SetData(TData data, Transform parent)
    {
        // A reused row usually has this parent already.
        if (Transform.Parent != parent)
            Transform.SetParent(parent, keepWorldPose: false);
        UpdateData(data);
    }

    public void UpdateData(TData data) => DataCache = data;

    public virtual void Click() { }
}

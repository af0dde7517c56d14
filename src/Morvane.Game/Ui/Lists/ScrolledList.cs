/*
 * Keeps the rows under a container in step with a sequence of items, taking rows from a factory's
 * pool and giving them back. LoadView prepares the template and the pool, fills the rows, then
 * activates the owner and raises OnViewLoaded. UpdateList clears and refills without preparing
 * anything, so Init must have run before it.
 */
namespace Morvane;

/// <summary>Marks the object that holds a list's rows.</summary>
public sealed class ScrolledPanel : SceneBehaviour;

/// <summary>Shows one row for each item. The first row in the container is the template of the others.</summary>
public abstract class ScrolledList<TData, TElement> : BaseInitializable
    where TElement : ScrolledListElement<TData>
{
    /// <summary>Rows made in advance.</summary>
    [Authored]
    private int _prewarmCount = 5;

    /// <summary>Found below this object when left out.</summary>
    [Authored]
    private ScrolledPanel? _container;

    [Inject]
    private ScrolledListItemFactory _itemFactory = null!;

    private readonly List<SceneObject> _children = [];

    public event Action? OnViewLoaded;

    public ScrolledPanel Container =>
        _container ??=
            Owner.FindInChildren<ScrolledPanel>(includeInactive: true)
            ?? throw Missing(nameof(ScrolledPanel));

    /// <summary>The rows, in the order shown.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public bool IsInitialized { get; private set; }

    protected SceneObject RowTemplate { get; private set; } = null!;

    public override void Init()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;
        RowTemplate =
            Container.Owner.FindInChildren<TElement>(includeInactive: true)?.Owner
            ?? throw Missing("row to copy");
        // An inactive template is not shown and stays out of the pool, since CacheAndClearPanel
        // gives back only active children.
        RowTemplate.SetActive(false);
        // The template must be set before Prewarm, which copies it.
        _itemFactory.Template = RowTemplate;
        _itemFactory.Prewarm(_prewarmCount);
    }

    public void LoadView(IEnumerable<TData>? items)
    {
        Init();
        UpdateList(items);
        Owner.SetActive(true);
        OnViewLoaded?.Invoke();
    }

    public virtual void UpdateList(IEnumerable<TData>? items)
    {
        CacheAndClearPanel();
        foreach (var item in items ?? [])
            AddElement(item);
    }

    public virtual void CacheAndClearPanel()
    {
        // Skipping inactive children keeps rows that are already pooled from being queued twice.
        // The list is a snapshot, taken before Destroy starts to change which children are active.
        foreach (var child in Container.Transform.Children.Where(child => child.Owner.IsActive).ToList())
            _itemFactory.Destroy(child.Owner);
        _children.Clear();
    }

    public virtual void AddElement(TData item) => InsertRow(_children.Count, item);

    /// <summary>
    /// The index places the row in _children only. The factory hands the row over as the last
    /// sibling, so a caller that inserts earlier can use the returned row to move it.
    /// </summary>
    protected SceneObject InsertRow(int childIndex, TData item)
    {
        var row = _itemFactory.GetOrCreate();
        row.Require<TElement>().SetData(item, Container.Transform);
        _children.Insert(childIndex, row);
        return row;
    }

    protected void RemoveRow(int childIndex)
    {
        _itemFactory.Destroy(_children[childIndex]);
        _children.RemoveAt(childIndex);
    }

    private InvalidOperationException Missing(string what) =>
        new($"The list {Owner.Path} has no {what} below it.");
}

/*
 * Keeps all items in a list but makes rows only for a window of them around the scroll position.
 * UpdateChildren works out that window and adds or removes rows at either end until they match; it
 * runs on each scroll, on resizing and after ScrollTo. AddElement only stores an item, so
 * UpdateContainerSize must follow before it can appear.
 */
namespace Morvane;

/// <summary>A long list of equally high rows, of which only those in view exist. Its first child is the viewport.</summary>
public abstract class ScrollListPooled<TData> : ScrolledList<TData, ScrolledListElement<TData>>
{
    private const int Append = -1;

    private readonly List<TData> _elements = [];
    private float _childHeigth;
    private float _height;
    /// <summary>
    /// Rows that fill the viewport. The initial value stays if there is no viewport or the row
    /// height is not positive.
    /// </summary>
    private int _count = 10;

    // The items that have rows: from the first up to, but without, the last.
    private int _first;
    /// <summary>
    /// Child i shows item _first + i, so rows may be added and removed only at the ends.
    /// </summary>
    private int _last;

    private RectangleTransform Content => Container.Owner.Rectangle();

    public override void Init()
    {
        if (IsInitialized)
            return;

        base.Init();
        _childHeigth = RowTemplate.Rectangle().Size.Y;
        if (Transform.Children is [var viewport, ..] && _childHeigth > 0f)
        {
            _height = viewport.Rectangle().Size.Y;
            _count = (int)MathF.Ceiling(_height / _childHeigth);
        }

        Owner.Require<ScrollView>().ValueChanged += _ => UpdateChildren();
    }

    public override void AddElement(TData item) => _elements.Add(item);

    public override void CacheAndClearPanel()
    {
        RemoveAllChildren();
        _elements.Clear();
    }

    public override void UpdateList(IEnumerable<TData>? items)
    {
        base.UpdateList(items);
        UpdateContainerSize();
    }

    public void UpdateContainerSize()
    {
        // The content is as high as if every item had a row, which gives the scroll view its full
        // range.
        Content.SizeDelta = Content.SizeDelta with { Y = _childHeigth * _elements.Count };
        UpdateChildren();
    }

    public void UpdateChildren()
    {
        // With rows 100 high and a viewport of 450, _count is 5. Scrolled by 250, this gives 3, so
        // the window is items 2 to 7: from 200 to 800, around the visible 250 to 700.
        var scrolled = _childHeigth > 0f ? (int)MathF.Ceiling(Content.AnchoredPosition.Y / _childHeigth) : 0;
        var first = Math.Max(Math.Min(scrolled, _elements.Count) - 1, 0);
        var last = Math.Clamp(_count + scrolled, first, _elements.Count);
        // After a jump past all present rows, starting afresh at the new first item avoids
        // building the rows in between.
        if (_last < first || last < _first)
        {
            RemoveAllChildren();
            _first = _last = first;
        }

        while (_first > first)
            AddChild(--_first, childIndex: 0);
        for (; _first < first; _first++)
            RemoveChildFirst();
        while (_last < last)
            AddChild(_last++, Append);
        for (; _last > last; _last--)
            RemoveChildLast();
    }

    /// <param name="id">The item's place, from 1.</param>
    /// <param name="align">0 puts it at the top of the viewport, 1 at the bottom.</param>
    public void ScrollTo(int id, float align)
    {
        // For id 10, rows 100 high and a viewport of 450, align 0 gives 900, align 1 gives 550 and
        // 0.5 gives 725. Early items can give a negative offset, which becomes 0.
        var y = float.Lerp(_childHeigth * (id - 1), _childHeigth * id - _height, Math.Clamp(align, 0f, 1f));
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = MathF.Max(y, 0f) };
        UpdateChildren();
    }

    protected void AddChild(int dataIndex, int childIndex)
    {
        if (dataIndex < 0 || dataIndex >= _elements.Count)
            return;

        var row = InsertRow(childIndex == Append ? Children.Count : childIndex, _elements[dataIndex]);
        // Placed by item index, not child index, so a row stays put as others come and go: item 3
        // with height 100 lies at -300.
        row.Transform.LocalPosition = RowTemplate.Transform.LocalPosition with
        {
            Y = -_childHeigth * dataIndex,
        };
    }

    protected void RemoveChildFirst() => RemoveRow(0);

    protected void RemoveChildLast() => RemoveRow(Children.Count - 1);

    protected void RemoveAllChildren()
    {
        while (Children.Count > 0)
            RemoveChildLast();
        _first = _last = 0;
    }
}

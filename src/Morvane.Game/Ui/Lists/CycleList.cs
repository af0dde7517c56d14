/*
 * Keeps a list of items and the index of the selected one, which is -1 when there is none. The
 * buttons go through Step, which wraps the index if looping, and then SetSelected, which clamps it
 * and reports a change through OnSelectionChanged or just refreshes the label.
 */
namespace Morvane;

/// <summary>Shows one item at a time, with buttons that step to the next and the previous.</summary>
public abstract class CycleList<TData> : BaseInitializable
{
    [Authored]
    private Button _nextButton = null!;

    [Authored]
    private Button _prevButton = null!;

    /// <summary>Shows the name of the selected item.</summary>
    [Authored]
    private Label? _elementLabel = null;

    /// <summary>Stepping past one end leads to the other.</summary>
    [Authored]
    private bool _looping = false;

    private int _selectedIdx = -1;

    public IReadOnlyList<TData> Elements { get; private set; } = [];

    public TData? Selected => Elements.ElementAtOrDefault(_selectedIdx);

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the last step went forward.</summary>
    protected bool IsScrollingRight { get; private set; }

    public override void Init()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;
        _nextButton.Clicked += Next;
        _prevButton.Clicked += Prev;
    }

    public void LoadView(IEnumerable<TData> items)
    {
        Init();
        Elements = [.. items];
        // Forgetting the old index makes SetSelected treat item 0 as a change even if 0 was
        // selected before; the previous item is then passed as default.
        _selectedIdx = -1;
        SetSelected(0, notify: true);
        // Needed for an empty list, where SetSelected returns early and the old label would stay.
        ShowLabel();
    }

    public void Next() => Step(1);

    public void Prev() => Step(-1);

    public void SetSelected(int index, bool notify)
    {
        // With no items the upper bound is -1, so the index becomes -1.
        index = Math.Min(Math.Max(index, 0), Elements.Count - 1);
        if (index == _selectedIdx)
            return;

        var previous = Selected;
        _selectedIdx = index;
        if (notify)
            OnSelectionChanged(previous, Elements[index]);
        else
            ShowLabel();
    }

    protected virtual string GetLabel(TData item) => "";

    protected virtual void OnSelectionChanged(TData? previous, TData current) => ShowLabel();

    private void ShowLabel() =>
        _elementLabel?.Text = _selectedIdx < 0 ? "" : GetLabel(Elements[_selectedIdx]);

    private void Step(int direction)
    {
        if (!Enabled || Elements.Count == 0)
            return;

        IsScrollingRight = direction > 0;
        var index = _selectedIdx + direction;
        // Adding the count keeps the remainder from going negative: of 5 items, stepping back from
        // 0 gives (-1 + 5) % 5 = 4. Without looping, -1 is clamped to 0 and nothing changes.
        SetSelected(_looping ? (index + Elements.Count) % Elements.Count : index, notify: true);
    }
}

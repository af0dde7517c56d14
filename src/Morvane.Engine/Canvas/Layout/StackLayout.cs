namespace Morvane.Engine;

/// <summary>Lines up the active children from left to right.</summary>
[ShortForm(nameof(Spacing), nameof(Align))]
public sealed class HorizontalLayout() : StackLayout(along: 0);

/// <summary>Lines up the active children from top to bottom.</summary>
[ShortForm(nameof(Spacing), nameof(Align))]
public sealed class VerticalLayout() : StackLayout(along: 1);

/// <summary>Lines up children along one axis. They keep their size unless they stretch, grow or fit.</summary>
public abstract class StackLayout(int along) : SceneBehaviour, IMeasurable
{
    private readonly List<Slot> _slots = [];

    /// <summary>The gap between two neighbours.</summary>
    [Authored]
    public float Spacing { get; set; }

    /// <summary>Kept free around the children.</summary>
    [Authored]
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    [Authored]
    public Anchor Align { get; set; }

    /// <summary>Every child is as wide as the column, or as high as the row.</summary>
    [Authored]
    public bool Stretch { get; set; }

    private int Across => 1 - along;

    protected override void OnCreated() => Owner.Rectangle();

    Vector2 IMeasurable.Measure(float availableWidth) =>
        MeasureChildren(Owner.Rectangle().Rect) + Padding.Total;

    internal void Arrange(Rect rect)
    {
        var area = Padding.Shrink(rect);
        var spare = area.Size[along] - MeasureChildren(rect)[along];
        var totalGrow = 0f;
        foreach (var slot in _slots)
            totalGrow += slot.Grow;

        // Rows run with the x axis and columns against the y axis.
        var align = Align.Point();
        var offset = totalGrow > 0f ? 0f : spare * (along == 0 ? align.X : 1f - align.Y);
        foreach (var slot in _slots)
        {
            var size = slot.Size;
            if (slot.Grow > 0f)
                size[along] = MathF.Max(spare, 0f) * slot.Grow / totalGrow;

            var corner = area.Min + (area.Size - size) * align;
            corner[along] = along == 0 ? area.Min.X + offset : area.Max.Y - offset - size.Y;
            slot.Rectangle.Occupy(new Rect(corner, size), rect);
            offset += size[along] + Spacing;
        }
    }

    private Vector2 MeasureChildren(Rect rect)
    {
        _slots.Clear();
        var total = Vector2.Zero;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Owner;
            var element = child.Find<LayoutElement>();
            if (!child.IsActive || element is { IgnoreLayout: true })
                continue;

            var slot = MeasureChild(child.Rectangle(), element?.Grow ?? 0f, rect);
            total[along] += slot.Size[along] + (_slots.Count > 0 ? Spacing : 0f);
            total[Across] = MathF.Max(total[Across], slot.Size[Across]);
            _slots.Add(slot);
        }

        return total;
    }

    private Slot MeasureChild(RectangleTransform child, float grow, Rect rect)
    {
        // A child that took its length from a parent that fits its children would grow without end.
        child.StopStretching(along);

        var size = child.SizeIn(rect);
        if (Stretch || child.AnchorMin[Across] != child.AnchorMax[Across])
        {
            size[Across] = rect.Size[Across] - Padding.Total[Across];
            child.Resize(size, rect);
        }

        SizeFitter.Fit(child, rect);
        size = child.SizeIn(rect);
        if (grow > 0f)
            size[along] = 0f;
        return new Slot(child, size, grow);
    }

    private readonly record struct Slot(RectangleTransform Rectangle, Vector2 Size, float Grow);
}

namespace Morvane;

/// <summary>Arranges its visible children in a grid when asked to, and grows to hold them.</summary>
public sealed class BetterGridLayout : SceneBehaviour
{
    public GridType gridType;

    /// <summary>When off, a line takes as many elements as fit, and at least one.</summary>
    public bool useFixedColumnsOrRows = true;

    /// <summary>Elements per line. They are spread evenly from padding to padding.</summary>
    public int fixedColumnsOrRows = 3;

    public Vector2 elementSize = new(100f, 160f);

    /// <summary>The gap between two lines.</summary>
    public float spaceBetweenElements = 10f;

    public float topPadding;
    public float bottomPadding;
    public float leftPadding;
    public float rightPadding;

    /// <summary>Seconds that an element takes to its new place, when animated.</summary>
    public float animationDuration = 0.6f;

    public Ease animationMoveEase = Ease.InSine;

    private List<RectangleTransform> _elements = [];

    public enum GridType
    {
        /// <summary>Rows fill the width, and the grid grows downward.</summary>
        Vertical,

        /// <summary>Columns fill the height, and the grid grows rightward.</summary>
        Horizontal,
    }

    public void UpdateElements(bool updateAlignmentWithAnimation)
    {
        _elements =
        [
            .. Transform
                .Children.Select(child => child.Owner)
                .Where(TakesSlot)
                .Select(child => child.Rectangle()),
        ];
        UpdateAlignment(updateAlignmentWithAnimation);
    }

    public void UpdateAlignment(bool animate)
    {
        // Worked out as for a vertical grid: x runs along a line, and y from line to line.
        var rectangle = Owner.Rectangle();
        var element = Turned(elementSize);
        var padding = Turned(new Vector2(leftPadding + rightPadding, topPadding + bottomPadding));
        var span = Turned(rectangle.Size).X - padding.X;
        var perLine = Math.Max(useFixedColumnsOrRows ? fixedColumnsOrRows : (int)(span / element.X), 1);
        var step = new Vector2(
            (span - element.X) / Math.Max(perLine - 1, 1),
            element.Y + spaceBetweenElements
        );

        foreach (var (index, child) in _elements.Index())
        {
            var offset = Turned(step * new Vector2(index % perLine, index / perLine));
            Place(child, new Vector2(leftPadding + offset.X, -(topPadding + offset.Y)), animate);
        }

        var lines = (_elements.Count + perLine - 1) / perLine;
        var length = padding.Y + element.Y * lines + spaceBetweenElements * Math.Max(lines - 1, 0);
        rectangle.SizeDelta = Turned(Turned(rectangle.SizeDelta) with { Y = length });
        Owner.FindInParents<SizeFitter>()?.Owner.Rectangle().RebuildLayout();
    }

    public override void Validate(ContentReport report) =>
        report.Require(elementSize is { X: > 0f, Y: > 0f }, "elementSize must be positive on both axes");

    private static bool TakesSlot(SceneObject child) =>
        child.IsActive
        && child.Find<LayoutElement>() is not { IgnoreLayout: true }
        && child.Find<CanvasGroup>() is not { Alpha: 0f };

    private Vector2 Turned(Vector2 value) => gridType == GridType.Vertical ? value : new(value.Y, value.X);

    private void Place(RectangleTransform child, Vector2 position, bool animate)
    {
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.UnitY;
        child.CompleteTweens();
        if (animate)
            child.TweenAnchoredPosition(position, animationDuration).SetEase(animationMoveEase).Unscaled();
        else
            child.AnchoredPosition = position;
    }
}

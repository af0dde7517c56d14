/*
 * Checks the layout of two list components on boxes built by hand, without the game's own screens.
 * The pooled list is scrolled to several offsets and must hold just the rows in view, while the
 * grid must place its last cell and size its parent as worked out beforehand. Box makes all the
 * rectangles and hangs them from the top left, so positions further down are negative.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class ListTests : IDisposable
{
    private readonly TestGame _game = TestScreens.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pooled_list_has_rows_only_for_the_items_in_view()
    {
        var root = Box(null, 300f);
        var content = Box(Box(root, 300f), 0f);
        content.Add<ScrolledPanel>();
        // The row that the list repeats; its height of 50 sets the spacing expected below.
        Box(content, 50f).Add<NumberRow>();
        root.Add(new ScrollView { Content = content.Rectangle() });
        var list = root.Add<NumberList>();
        _game.Get<Container>().Inject(list);
        list.LoadView(Enumerable.Range(0, 100));

        // The view is 300 high and a row 50. At 120 it spans 120 to 420, which cuts rows 2 to 8.
        // At 2000, row 39 ends right on the upper edge and still counts, while row 46 starts right
        // on the lower edge and does not. The jumps go far ahead, a little back and to the end, so
        // rows are reused in both directions.
        foreach (
            var (y, first, last) in new[]
            {
                (0, 0, 5),
                (120, 2, 8),
                (2000, 39, 45),
                (1900, 37, 43),
                (4700, 93, 99),
            }
        )
        {
            content.Rectangle().AnchoredPosition = new Vector2(0f, y);
            list.UpdateChildren();
            Assert.Equal(
                Enumerable.Range(first, last - first + 1).Select(index => (index, -50f * index)),
                list.Children.Select(row =>
                    (row.Require<NumberRow>().DataCache, row.Transform.LocalPosition.Y)
                )
            );
        }

        // At most 7 rows show at once, so a count near that proves that rows are reused instead of
        // made for all 100 items.
        Assert.InRange(content.Transform.Children.Count, 7, 10);
        list.LoadView([]);
        Assert.Empty(list.Children);
    }

    /// <summary>
    /// Seven cells in three columns leave the last one alone in the third row: 2 × 170 = 340 down,
    /// and 340 + 160 = 500 long. The sixth ends the second row, at 400 across.
    /// </summary>
    [Theory]
    [InlineData(BetterGridLayout.GridType.Vertical, true, 7, 0, -340, 500)]
    [InlineData(BetterGridLayout.GridType.Vertical, true, 6, 400, -170, 330)]
    [InlineData(BetterGridLayout.GridType.Horizontal, true, 5, 110, -120, 210)]
    [InlineData(BetterGridLayout.GridType.Horizontal, false, 2, 110, 0, 210)]
    public void A_grid_spreads_its_visible_children_and_grows_to_hold_them(
        BetterGridLayout.GridType type,
        bool isFixed,
        int count,
        float lastX,
        float lastY,
        float length
    )
    {
        var root = Box(null, isFixed ? 400f : 100f);
        var grid = root.Add(new BetterGridLayout { gridType = type, useFixedColumnsOrRows = isFixed });
        // A grid without children must cope too, and must lay out afresh once it has some.
        grid.UpdateElements(false);
        // An invisible child must take no cell; if it did, the last of seven would move one column
        // on.
        Box(root, 160f).Add(new CanvasGroup { Alpha = 0f });
        var cells = Enumerable.Range(0, count).Select(_ => Box(root, 160f)).ToList();

        grid.UpdateElements(false);

        Assert.Equal(new Vector2(lastX, lastY), cells[^1].Rectangle().AnchoredPosition);
        Assert.Equal(length, root.Rectangle().Size[type == BetterGridLayout.GridType.Vertical ? 1 : 0]);
    }

    private SceneObject Box(SceneObject? parent, float height)
    {
        var box = _game.Runtime.Scenes.Create("Box", parent?.Transform);
        var rectangle = box.Add<RectangleTransform>();
        rectangle.AnchorMin = rectangle.AnchorMax = rectangle.Pivot = Vector2.UnitY;
        rectangle.SizeDelta = new Vector2(500f, height);
        return box;
    }

    private sealed class NumberRow : ScrolledListElement<int>;

    private sealed class NumberList : ScrollListPooled<int>;
}

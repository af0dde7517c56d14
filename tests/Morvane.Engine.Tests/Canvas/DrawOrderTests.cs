/*
 * Tests the order in which canvases are drawn and how the alpha of nested groups combines. Boxes
 * are built with the base class; the first test reads the order from the canvas system after a
 * frame, the second asks for the alpha at the innermost box.
 */
namespace Morvane.Engine.Tests;

public sealed class DrawOrderTests : CanvasTest
{
    /// <summary>Numbers and bars over things in the scene must never cover the interface.</summary>
    [Theory]
    [InlineData(CanvasSpace.Billboard)]
    [InlineData(CanvasSpace.World)]
    public void A_canvas_in_the_scene_is_drawn_under_every_screen_canvas_whatever_its_order(CanvasSpace space)
    {
        var hud = Box(100f, 100f);
        var sign = Engine.Create("Sign");
        sign.Add<Canvas>().Space = space;
        // The high order would put the sign on top if canvases were sorted by this number alone.
        sign.Find<Canvas>()!.SortingOrder = 1000;
        var number = Box(1f, 1f, sign);

        Engine.RunFrames();

        var order = Canvases.Items.Select(item => item.Graphic.Owner).ToList();
        // Items are listed in the order they are drawn, so the lower index lies underneath.
        Assert.True(order.IndexOf(number) < order.IndexOf(hud));
    }

    [Fact]
    public void The_alpha_at_an_object_multiplies_its_groups_up_to_one_that_ignores_those_above()
    {
        var outer = Box(100f, 100f);
        outer.Add<CanvasGroup>().Alpha = 0.5f;
        var middle = Box(50f, 50f, outer);
        middle.Add<CanvasGroup>().Alpha = 0.5f;
        var inner = Box(10f, 10f, middle);
        Engine.RunFrames();
        Assert.Equal(0.25f, CanvasGroup.AlphaAt(inner.Transform));

        middle.Find<CanvasGroup>()!.IgnoreParentGroups = true;
        // The middle group's own 0.5 still counts; just the outer one drops out. No frame is run
        // in between, so the change must show at once.
        Assert.Equal(0.5f, CanvasGroup.AlphaAt(inner.Transform));

        middle.SetActive(false);
        // Under an inactive parent the alpha is 0, whatever the groups say.
        Assert.Equal(0f, CanvasGroup.AlphaAt(inner.Transform));
    }
}

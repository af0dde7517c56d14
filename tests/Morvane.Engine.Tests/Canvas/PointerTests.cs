/*
 * Drives a pointer over a canvas in a running engine and checks which button gets the click, when
 * a press takes hold and when a drag scrolls a list instead. The tests build their boxes first,
 * then press and release through Gesture or Pointer, running frames in between so that the engine
 * sees each step. Buttons made by AddButton count into the shared _clicks, which the assertions
 * read; the cut-out test records names instead, because it has to tell two buttons apart. Arrange
 * turns an obstacle's name from the test data into scene objects.
 */
namespace Morvane.Engine.Tests;

public sealed class PointerTests : CanvasTest
{
    /// <summary>
    /// Sums the clicks of the buttons made by AddButton, so a test with two of them sees that one
    /// was clicked but not which.
    /// </summary>
    private int _clicks;

    /// <summary>
    /// Two answers must agree for the same obstacle: what a real press and release does, and what
    /// FindClickPoint says without clicking, where null means that the button can't be reached.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a child graphic", true)]
    [InlineData("alpha 0", false)]
    [InlineData("a cover", false)]
    [InlineData("a cover, sorted below", true)]
    [InlineData("a cover that lets rays through", true)]
    [InlineData("a cover with its raycaster off", true)]
    [InlineData("a cut-out elsewhere", false)]
    [InlineData("a cut-out around it", true)]
    [InlineData("a mask elsewhere", false)]
    [InlineData("a hidden group", false)]
    [InlineData("a hidden group that it ignores", true)]
    [InlineData("a disabled canvas", false)]
    public void A_click_reaches_a_button_exactly_when_the_probe_says_so(string obstacle, bool reaches)
    {
        // The holder is much smaller than the button inside it, so what a case adds to the holder
        // affects the button through the hierarchy and not by covering it.
        var holder = Box(10f, 10f);
        var button = AddButton(Box(200f, 200f, holder));
        Arrange(obstacle, holder, button);

        Gesture(Middle, Middle);

        Assert.Equal(reaches ? 1 : 0, _clicks);
        Assert.Equal(reaches, Canvases.FindClickPoint(button) is not null);
    }

    /// <summary>
    /// A press and its release act on the control that took the press, and only on one that the player could
    /// have seen answering for a moment when it began: not one that has just come up, that is fading in, that
    /// turns on while the pointer is held, or that comes up over the held pointer.
    /// </summary>
    [Theory]
    [InlineData("in sight for long enough", 1)]
    [InlineData("just shown", 0)]
    [InlineData("fading in for longer than a player needs to notice", 0)]
    [InlineData("switched on while the pointer is held", 0)]
    [InlineData("covered by another while the pointer is held", 0)]
    public void A_press_acts_only_on_a_control_that_was_in_sight_and_answering_when_it_began(
        string moment,
        int clicks
    )
    {
        var holder = Box(10f, 10f);
        var group = holder.Add<CanvasGroup>();
        var button = AddButton(Box(200f, 200f, holder));
        button.Transform.Position = new Vector3(Middle, 0f);
        // A second in sight before anything changes lets the button become pressable. "in sight
        // for long enough" has no arm in the switch below and relies on this wait alone.
        Engine.RunSeconds(1f);

        switch (moment)
        {
            // Hiding the holder ends its time in sight, and half of NoticeSeconds after its return
            // is too short for a press to count.
            case "just shown":
                holder.SetActive(false);
                Engine.RunSeconds(1f);
                holder.SetActive(true);
                Engine.RunSeconds(CanvasSystem.NoticeSeconds / 2f);
                break;
            case "fading in for longer than a player needs to notice":
                // Steps of 0.02, one frame each, make a fade of about fifty frames, so the group
                // has been partly visible for a while and still must not answer.
                for (var alpha = 0f; alpha <= 1f; alpha += 0.02f)
                {
                    group.Alpha = alpha;
                    Engine.RunFrames();
                }
                // Adding 0.02 repeatedly is inexact in floats and may stop short of 1, so full
                // alpha is set outright. No frame runs between this and the press.
                group.Alpha = 1f;
                break;
            // The group is already off when the press comes; it is turned on again further down,
            // after the frame that handled the press.
            case "switched on while the pointer is held":
                group.Interactable = false;
                Engine.RunSeconds(1f);
                break;
        }

        Pointer.PressPointer(Middle);
        Engine.RunFrames();
        if (moment == "switched on while the pointer is held")
            group.Interactable = true;
        // The covering button counts into _clicks too, so the expected 0 means that neither the
        // covered button nor the new one was clicked on release.
        if (moment == "covered by another while the pointer is held")
            AddButton(Box(400f, 400f)).Transform.Position = new Vector3(Middle, 0f);
        // The two cases ending in "held" keep the pointer down for a full second, so time spent in
        // sight during the hold is shown not to make up for a press that began too early.
        Engine.RunSeconds(moment.EndsWith("held", StringComparison.Ordinal) ? 1f : 0.05f);
        // A press that the button did not take does not sink it either.
        Assert.Equal(
            moment is "in sight for long enough" or "covered by another while the pointer is held",
            button.Require<Button>().IsPressed
        );
        Pointer.ReleasePointer(Middle);
        Engine.RunFrames();

        Assert.Equal(clicks, _clicks);
    }

    /// <summary>
    /// The hole of a cut-out is drawn with a margin around a 200-unit target, where here a larger button lies
    /// under it, and with corners rounded off. Offsets are in canvas units, from the target's middle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "target")]
    [InlineData(-108f, 0f, "target")]
    [InlineData(0f, 112f, "target")]
    [InlineData(-124f, 0f, "nothing")]
    [InlineData(-113f, -113f, "nothing")]
    public void A_press_in_the_margin_of_a_cut_out_goes_to_its_target_and_not_to_what_lies_under_it(
        float x,
        float y,
        string reached
    )
    {
        // The target is made after the larger box and lies over it. At x = -108 the point is 8
        // units outside the target, whose half width is 100, but well inside the box under it,
        // whose half width is 200, so without the cut-out's margin the lower button would be hit.
        var under = Box(400f, 400f);
        var target = Box(200f, 200f);
        var clicks = new List<string>();
        under.Add<Button>().Clicked += () => clicks.Add("under");
        target.Add<Button>().Clicked += () => clicks.Add("target");
        under.Transform.Position = target.Transform.Position = new Vector3(Middle, 0f);
        AddCutOut(target, Vector3.Zero);

        // The screen is half the canvas's size.
        var point = Middle + new Vector2(x, y) / 2f;
        Gesture(point, point);

        // Comparing the whole list also fails when both buttons are clicked, or one of them twice.
        Assert.Equal(reached == "nothing" ? [] : [reached], clicks);
    }

    /// <summary>
    /// One check at the end covers both gestures, since the counter only goes up. The group is
    /// added after the first gesture, so that one fails to click just because of where it is
    /// released.
    /// </summary>
    [Fact]
    public void A_button_ignores_a_release_elsewhere_and_a_group_that_is_not_interactable()
    {
        AddButton(Box(200f, 200f));

        Gesture(Middle, Vector2.Zero);
        Root.Add(new CanvasGroup { Interactable = false });
        Gesture(Middle, Middle);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Losing_focus_releases_the_pointer_without_a_click()
    {
        var button = AddButton(Box(200f, 200f)).Require<Button>();
        // Without this wait the press would not be taken, and the final count of 0 would prove
        // nothing; the assertion after the press guards the same point.
        Engine.RunSeconds(CanvasSystem.NoticeSeconds);
        Pointer.PressPointer(Middle);
        Engine.RunFrames();
        Assert.True(button.IsPressed && Engine.Runtime.Input.IsPointerHeld);

        Engine.Runtime.Application.NotifyFocus(false);
        Engine.RunFrames();
        Assert.False(button.IsPressed || Engine.Runtime.Input.IsPointerHeld);

        // The real release arrives after focus was lost, when the button has already let go, and
        // must not complete the click.
        Pointer.ReleasePointer(Middle);
        Engine.RunFrames();
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_slip_on_a_button_in_a_list_still_clicks_and_a_drag_scrolls_instead()
    {
        var view = AddList();

        // Three screen pixels are a slip: the click counts and the content stays at 0.
        Gesture(Middle, Middle + new Vector2(0f, 3f));
        Assert.Equal((1, 0f), (_clicks, view.Content.AnchoredPosition.Y));

        // The pointer moves 50 up on a screen half the canvas's size, so the content moves 100.
        // The sideways 30 has no effect, as content and viewport are both 400 wide, and the count
        // stays at 1 from the gesture before.
        Gesture(Middle, Middle + new Vector2(30f, 50f));
        Assert.Equal((1, new Vector2(0f, 100f)), (_clicks, view.Content.AnchoredPosition));
    }

    [Fact]
    public void A_list_scrolls_by_position_and_wheel_and_stops_at_its_ends()
    {
        var view = AddList();
        Engine.RunFrames();

        // Content of 1000 in a viewport of 400 leaves 600 to scroll, which is 300 to either side
        // of the middle; position 0 is the end at +300.
        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(300f, view.Content.AnchoredPosition.Y);

        // A wheel turn far larger than needed must stop at exactly 1 and not run past the end.
        Pointer.Scroll(Middle, 50f);
        Engine.RunFrames();
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    /// <summary>
    /// The scrolled content is itself the button, so a press in the list lands on both and the
    /// length of the movement decides between click and scroll.
    /// </summary>
    private ScrollView AddList()
    {
        var viewport = Box(400f, 400f);
        return viewport.Add(new ScrollView { Content = AddButton(Box(400f, 1000f, viewport)).Rectangle() });
    }

    private SceneObject AddButton(SceneObject owner)
    {
        owner.Add<Button>().Clicked += () => _clicks++;
        return owner;
    }

    /// <summary>
    /// The arms produce values of different types, which the cast in the last one joins as object.
    /// That arm also takes "nothing" and any name without an arm, so a misspelt obstacle builds no
    /// obstacle at all.
    /// </summary>
    private void Arrange(string obstacle, SceneObject holder, SceneObject button)
    {
        // Used by two cases, one of which lets the button escape it by ignoring its parent groups.
        var hidden = new CanvasGroup { Alpha = 0f, BlocksRaycasts = false };
        _ = obstacle switch
        {
            "a child graphic" => Box(50f, 50f, button),
            "alpha 0" => holder.Add(new CanvasGroup { Alpha = 0f }),
            "a cover" => Cover(),
            "a cover, sorted below" => Cover().Add(new Canvas { OverrideSorting = true, SortingOrder = -1 }),
            "a cover that lets rays through" => Cover().Add(new CanvasGroup { BlocksRaycasts = false }),
            "a cover with its raycaster off" => Cover().Add(new Raycaster { Enabled = false }),
            "a cut-out elsewhere" => AddCutOut(button, new Vector3(300f, 0f, 0f)),
            "a cut-out around it" => AddCutOut(button, Vector3.Zero),
            "a mask elsewhere" => holder.Add<RectangleMask>().Owner.Rectangle().Pivot = new Vector2(-50f),
            "a hidden group" => holder.Add(hidden),
            "a hidden group that it ignores" => (
                holder.Add(hidden),
                button.Add(new CanvasGroup { IgnoreParentGroups = true })
            ),
            "a disabled canvas" => holder.Add(new Canvas { Enabled = false }),
            _ => (object)obstacle,
        };
        // Placed last, so that the button lies under the pointer even where an obstacle has
        // shifted its holder, as the mask's changed pivot does.
        button.Transform.Position = new Vector3(Middle, 0f);
    }

    private SceneObject Cover() => Box(1080f, 1920f);

    /// <summary>
    /// The hole follows the target at the given offset. An offset of 300 clears a 200-unit target:
    /// the hole reaches less than 124 from its own middle, so it begins beyond 176 while the target
    /// ends at 100.
    /// </summary>
    private CutOut AddCutOut(SceneObject target, Vector3 offset) =>
        Engine.Create("Overlay", Root).Add(new CutOut { FitTarget = target.Rectangle(), Offset = offset });
}

/*
 * Tests where rectangles, layouts and text end up on a canvas. The screen of the base class is
 * half the reference size, so two canvas units make one pixel: sizes and anchored positions are in
 * units, while world positions and bounds are in pixels. Most tests build boxes, run frames so
 * that layout happens, and compare the result with figures worked out by hand. The text tests look
 * at lines of glyphs and at the problems the canvas system reports.
 */
namespace Morvane.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void An_anchored_rectangle_follows_its_parent_and_the_screen()
    {
        var parent = Box(400f, 400f).Rectangle();
        var child = Box(100f, 40f, parent.Owner).Rectangle();
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;
        child.AnchoredPosition = new Vector2(-20f, -20f);

        parent.SizeDelta = new Vector2(800f, 400f);
        // The parent's top right corner is at (270 + 400, 480 + 200) with its half size halved to
        // pixels, so (470, 580). The child's corner lies 20 units, or 10 pixels, inside it at
        // (460, 570), and its size of 50 by 20 puts the minimum at (410, 550). It is read without
        // a frame, so the new size must take effect at once.
        Assert.Equal(new Rect(410f, 550f, 50f, 20f), child.WorldBounds);

        Engine.Host.Screen.Size = new Vector2(1080f, 1920f);
        Engine.RunFrames();
        // At the full reference size a unit is a pixel. The parent's corner is at (940, 1160), the
        // child's at (920, 1140), and the minimum at (820, 1100).
        Assert.Equal(new Rect(820f, 1100f, 100f, 40f), child.WorldBounds);
    }

    [Fact]
    public void Moving_the_transform_to_a_screen_point_changes_the_anchored_position_for_good()
    {
        var stick = Box(100f, 100f).Rectangle();

        // The offset is in pixels, so 50 to the right and 10 down become 100 and -20 units.
        stick.Transform.Position = stick.ScreenToWorldPoint(Middle + new Vector2(50f, -10f));
        // The frame gives the layout a chance to put the old place back, which it must not do.
        Engine.RunFrames();

        Assert.Equal(new Vector2(100f, -20f), stick.AnchoredPosition);
    }

    [Fact]
    public void A_copy_of_a_template_keeps_its_anchored_position_when_it_gets_a_parent()
    {
        var original = new SceneObject("Badge");
        var rectangle = original.Add<RectangleTransform>();
        rectangle.AnchorMin = rectangle.AnchorMax = Vector2.Zero;
        rectangle.AnchoredPosition = new Vector2(40f, 60f);

        var copy = Engine.Runtime.Scenes.Instantiate(original);
        // The pose is not kept in world space, so the anchored position applies to the new parent:
        // 40 by 60 units from its bottom left corner, or 20 by 30 pixels.
        copy.Transform.SetParent(Root.Transform, keepWorldPose: false);

        Assert.Equal(new Vector3(20f, 30f, 0f), copy.Transform.Position);
    }

    [Fact]
    public void A_column_wraps_itself_around_its_shown_children_and_their_wrapped_text()
    {
        var column = Box(400f, 0f);
        column.Add(
            new VerticalLayout
            {
                Spacing = 10f,
                Padding = new Insets(20f, 20f, 20f, 20f),
                Stretch = true,
            }
        );
        column.Add(new SizeFitter { Axes = FitAxes.Height });
        var first = Box(0f, 100f, column);
        // Neither the hidden box nor the one that ignores layout may add its 500 or a gap to the
        // column's height.
        Box(0f, 500f, column).SetActive(false);
        Box(0f, 500f, column).Add(new LayoutElement { IgnoreLayout = true });
        var text = Box(0f, 0f, column);
        text.Add(new SizeFitter { Axes = FitAxes.Height });
        var label = text.Add(new Label { Text = "Drive into the horde", FontSize = 50f });

        column.Rectangle().RebuildLayout();

        // The text must get its width from the column, 400 less 2 * 20 of padding, before its
        // height can be known. At 360 it wraps into two lines without being shrunk.
        Assert.Equal((2, 1f), (label.Layout.LineCount, label.Layout.Scale));
        // Padding, first box, one gap, two lines of 55 and padding again make 260.
        Assert.Equal(20f + 100f + 10f + 110f + 20f, column.Rectangle().Size.Y, 0.01f);
        Assert.Equal(new Vector2(360f, 100f), first.Rectangle().Size);
        // Positions are measured from the column's centre, with its top at 130. Less 20 of padding
        // and half of the box's 100, that leaves 60.
        Assert.Equal(60f, first.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Growing_children_share_what_fixed_ones_leave_of_a_row()
    {
        var row = Box(1000f, 100f);
        row.Add(new HorizontalLayout { Spacing = 50f });
        SceneObject[] cells = [Box(100f, 50f, row), Box(0f, 50f, row), Box(0f, 50f, row)];
        cells[1].Add(new LayoutElement { Grow = 1f });
        cells[2].Add(new LayoutElement { Grow = 3f });

        Engine.RunFrames(2);

        // Two gaps of 50 and the fixed 100 leave 800 of the 1000, shared 1 to 3 as 200 and 600.
        Assert.Equal([100f, 200f, 600f], cells.Select(cell => cell.Rectangle().Size.X));
        // Centres count from the middle of the row, whose left edge is at -500. The second cell
        // starts at -500 + 100 + 50 = -350 and is 200 wide, so its centre is at -250.
        Assert.Equal([-450f, -250f, 200f], cells.Select(cell => cell.Transform.LocalPosition.X));
    }

    [Fact]
    public void An_authored_badge_fits_its_icon_and_text_and_then_stays_put()
    {
        var content = ContentFixture.Open(
            ("coin.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'/>"),
            ("coin", "border: 8 12"),
            (
                "badge",
                """
                !Template
                RectangleTransform: [TopRight, 0, [-40, -40]]
                Image: { color: rust, radius: 999, outline: 6, outlineColor: rust 0.5, edge: 10 }
                HorizontalLayout: { spacing: 10, padding: 20 10 }
                SizeFitter: Both
                Button: {}
                children:
                  Icon: { RectangleTransform: [Center, 80], Image: coin }
                  Filler: { Image: { fillAmount: 0.5, fillDirection: Up } }
                  Amount: { Label: [金貨, 50], SizeFitter: Width }
                """
            )
        );
        var badge = Engine.Runtime.Scenes.Instantiate(content.LoadTemplate("badge").Root, Root.Transform);
        Engine.RunFrames();
        var bounds = badge.Rectangle().WorldBounds;

        // More frames must change nothing: a fitter and a layout that feed each other could
        // otherwise let the badge creep or grow.
        Engine.RunFrames(5);

        Assert.Equal(bounds, badge.Rectangle().WorldBounds);
        // The corner is 40 units, or 20 pixels, in from the 540 by 960 screen. The height is the
        // icon's 80 units plus 10 of padding above and below, which is 50 pixels.
        Assert.Equal((new Vector2(520f, 940f), 50f), (bounds.Max, bounds.Height));
        Assert.Equal(new Insets(8f, 12f, 8f, 12f), content.Load<Sprite>("coin").border);
        Assert.Empty(Canvases.FindTextProblems());
    }

    [Theory]
    [InlineData("PLAY", 300f, 60f, 1, null)]
    [InlineData("ONE\nTWO", 300f, 200f, 2, null)]
    [InlineData("ゾンビの群れに突っ込んで経験値を集めよう", 400f, 200f, 3, null)]
    [InlineData("EINSTELLUNGEN", 400f, 200f, 1, null)]
    [InlineData("EINSTELLUNGEN", 250f, 60f, 1, "shrank to")]
    [InlineData("EINSTELLUNGEN", 120f, 200f, 2, "splits a word")]
    [InlineData("A B C D E F G H", 60f, 30f, 3, "overflows")]
    public void Text_wraps_then_shrinks_and_is_reported_when_that_is_not_enough(
        string text,
        float width,
        float height,
        int lines,
        string? problem
    )
    {
        // The box has no fitter, so its size is a hard limit and text that is too big must wrap or
        // shrink. A line takes 55 units at this font size, as the column test shows, so a box 60
        // high has room for one line at full size.
        var label = Box(width, height).Add(new Label { Text = text, FontSize = 50f });

        Engine.RunFrames();

        Assert.Equal(lines, label.Layout.LineCount);
        // Wrapping alone is no problem to report. Shrinking, splitting a word and overflowing are,
        // and Single demands that a label is reported once even if more than one of them applies.
        if (problem is null)
            Assert.Empty(Canvases.FindTextProblems());
        else
            Assert.Contains(problem, Assert.Single(Canvases.FindTextProblems()));
    }

    /// <summary>Japanese marked with zero-width spaces at the ends of its phrases breaks only there, if it can.</summary>
    [Theory]
    [InlineData("進行状況を保存できません。", 450f, "進行状況を保存で|きません。")]
    [InlineData("進行状況を\u200B保存できません。", 450f, "進行状況を|保存できません。")]
    [InlineData(
        "進行状況を /home/player に\u200B保存できません",
        600f,
        "進行状況を|/home/playerに|保存できません"
    )]
    [InlineData("とても長い言葉がここにあります\u200Bね", 450f, "とても長い言葉が|ここにありますね")]
    public void Marked_phrases_stay_whole_on_their_lines(string text, float width, string lines)
    {
        // The same sentence without a mark breaks inside a phrase, and with one it breaks at the
        // mark, though more would fit on the first line. In the last case the phrase before the
        // mark is too long for a line, so it has to break elsewhere.
        var label = Box(width, 400f).Add(new Label { Text = text, FontSize = 50f });

        Engine.RunFrames();

        // Glyphs of equal height form a line, and GroupBy keeps both lines and glyphs in the order
        // they come. Spaces and zero-width marks yield no glyphs, which is why the expected lines
        // have none.
        var shown = label
            .Layout.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.Select(glyph => glyph.Character.ToString())));
        Assert.Equal(lines, string.Join('|', shown));
        Assert.Empty(Canvases.FindTextProblems());
    }

    /// <summary>
    /// A run held together, such as a path within a sentence, goes whole onto the next line rather than break at
    /// its hyphens or spaces, and breaks at them only when it is too long for any line.
    /// </summary>
    [Theory]
    [InlineData(
        "Не удаётся сохранить прогресс в ",
        "/home/game-d3",
        " (диск заполнен).",
        700f,
        "Неудаётсясохранить|прогрессв|/home/game-d3(диск|заполнен)."
    )]
    [InlineData(
        "No se puede guardar tu progreso en ",
        "/home/game-d3/saves",
        " (el disco está lleno).",
        760f,
        "Nosepuedeguardartu|progresoen|/home/game-d3/saves(el|discoestálleno)."
    )]
    [InlineData(
        "No se pudo guardar en ",
        "/media/mis partidas",
        " hoy",
        920f,
        "Nosepudoguardaren|/media/mispartidashoy"
    )]
    [InlineData(
        "進行状況を ",
        "/home/game-d3",
        " に\u200B保存できません",
        700f,
        "進行状況を|/home/game-d3に|保存できません"
    )]
    // Too long for a line of its own, it breaks where a text without joiners would, and splits no word.
    [InlineData(
        "No se puede guardar tu progreso en ",
        "/home/game-d3/saves",
        " (el disco está lleno).",
        520f,
        "Nosepuede|guardartu|progresoen|/home/game-|d3/saves(eldisco|estálleno)."
    )]
    public void A_joined_run_breaks_only_where_it_cannot_fit_a_line(
        string before,
        string run,
        string after,
        float width,
        string lines
    )
    {
        // The run alone is joined, so the text around it still wraps at its own spaces. In
        // "/media/mis partidas" the inner space is no place to break, and the whole run moves to
        // the second line.
        var text = before + UnbrokenText.Of(run) + after;
        var label = Box(width, 400f).Add(new Label { Text = text, FontSize = 50f });

        Engine.RunFrames();

        var shown = label
            .Layout.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.Select(glyph => glyph.Character.ToString())));
        Assert.Equal(lines, string.Join('|', shown));
        // Even the run that had to be broken at its hyphen must not be reported as a split word.
        Assert.Empty(Canvases.FindTextProblems());
    }

    /// <summary>
    /// A run of pieces held together, such as a path of folders, goes whole onto the next line where it fits
    /// one, and is broken only between two pieces where it does not, whatever language the text is in.
    /// </summary>
    [Theory]
    [InlineData(
        "No se puede guardar tu progreso en ",
        "/home/,game-d3/,saves",
        " (el disco está lleno).",
        520f,
        "Nosepuede|guardartu|progresoen|/home/game-d3/|saves(eldisco|estálleno)."
    )]
    [InlineData(
        "Progress cannot be saved in ",
        "/home/,my long-folder/,game",
        " today.",
        700f,
        "Progresscannotbesaved|in|/home/mylong-folder/|gametoday."
    )]
    [InlineData(
        "Progress cannot be saved in ",
        "/home/,my long-folder/,game",
        " today.",
        1400f,
        "Progresscannotbesavedin|/home/mylong-folder/gametoday."
    )]
    [InlineData(
        "无法将进度保存到 ",
        "/home/,game-d3/,saves",
        "（磁盘已满）。游戏继续进行，并会不断重试。",
        600f,
        "无法将进度保存到|/home/game-d3/|saves（磁盘已满）。游|戏继续进行，并会不断重|试。"
    )]
    // The ends of the pieces mark no phrases in the rest of the text: one without marks of its own breaks
    // anywhere in its script, and one with them only there.
    [InlineData(
        "无法将进度保存到 ",
        "/home/,game-d3/,saves",
        "（磁盘已满）。游戏继续进行，并会不断重试。",
        1000f,
        "无法将进度保存到|/home/game-d3/saves（磁盘已满）。|游戏继续进行，并会不断重试。"
    )]
    [InlineData(
        "進行状況を ",
        "/home/,game/",
        " に保存できません。ゲームはそのまま続きます。",
        1000f,
        "進行状況を/home/game/に保存できま|せん。ゲームはそのまま続きます。"
    )]
    [InlineData(
        "進行状況を ",
        "/home/,game/",
        " に\u200B保存できません。",
        800f,
        "進行状況を/home/game/に|保存できません。"
    )]
    public void A_run_of_pieces_too_long_for_a_line_breaks_only_between_them(
        string before,
        string pieces,
        string after,
        float width,
        string lines
    )
    {
        // The commas merely separate the pieces in the test data and do not reach the text. At a
        // width of 520 the path breaks after "/home/game-d3/", between two pieces, where the same
        // path joined as a single run breaks after "game-".
        var text = before + UnbrokenText.Of(pieces.Split(',')) + after;
        var label = Box(width, 600f).Add(new Label { Text = text, FontSize = 50f });

        Engine.RunFrames();

        var shown = label
            .Layout.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.Select(glyph => glyph.Character.ToString())));
        Assert.Equal(lines, string.Join('|', shown));
        // A break between two pieces counts as an ordinary one, and none of these texts may need
        // shrinking to fit.
        Assert.Empty(Canvases.FindTextProblems());
    }
}

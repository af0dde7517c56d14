using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Where the strip that tells of failing saves sits, on each screen that it may show over.</summary>
public sealed class SaveFailureStripTests
{
    /// <summary>Shows the game's name only, which the player need not read while saves fail.</summary>
    private const string Title = "Logo";

    /// <summary>The far edge of the band round the player's car, from the car's middle, in world units.</summary>
    private const float RingReach = 3.25f;

    /// <summary>The top of the health bar over the player's car, with the crown that it bears while it leads.</summary>
    private static readonly Vector3 HealthBarTop = new(0f, 5.3f, 1.7f);

    /// <summary>The height of a car with its roof weapon, in world units.</summary>
    private const float CarHeight = 2.5f;

    /// <summary>From the round's start to past its countdown, which fills the middle of the screen.</summary>
    private const float CountdownSeconds = 4f;

    [Theory]
    [InlineData("menu", "en")]
    [InlineData("menu", "ja")]
    [InlineData("menu", "ru")]
    [InlineData("round", "en")]
    [InlineData("round", "ja")]
    [InlineData("round", "ru")]
    [InlineData("results", "en")]
    [InlineData("results", "ja")]
    [InlineData("results", "ru")]
    [InlineData("settings", "en")]
    [InlineData("settings", "ja")]
    [InlineData("pause", "en")]
    [InlineData("pause", "ru")]
    public void The_strip_hides_no_text_button_or_car_that_the_player_needs(string screen, string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        if (screen is "round" or "results" or "pause")
            game.StartRound();
        game.RunSeconds(CountdownSeconds);
        if (screen == "results")
            game.EndRound(won: false);
        // The framed windows, whose banner and close button lie where the strip would sit in their screens.
        if (screen == "settings")
            game.Click("OpenSettings");
        if (screen == "pause")
            game.Click("OpenPause");
        game.RunSeconds(1f);
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        files.Before = null;
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        Assert.Contains(strip.text, game.Runtime.Canvases.VisibleLabels());
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        Assert.Equal([], PhraseLines.StartedInsideAPhrase(strip.text));
        var bounds = strip.Owner.Rectangle().WorldBounds;
        var hidden = HiddenBy(game, strip);
        if (screen == "menu" && MenuCarTop(game) is var roof && roof >= bounds.Min.Y)
            hidden.Add($"the car, up to {roof}");
        if (screen == "round" && CarSpan(game) is var span && Overlap(span, bounds))
            hidden.Add($"the car's health bar or ring, from {span.Bottom} to {span.Top}");
        Assert.Empty(hidden);
    }

    /// <summary>
    /// In a round the strip hides neither the car, whichever way it drives and however far the view leads it,
    /// nor the countdown, nor the hint of how to win the first round.
    /// </summary>
    [Theory]
    [InlineData("countdown", "en")]
    [InlineData("countdown", "ru")]
    [InlineData("driving down", "en")]
    [InlineData("driving down", "ja")]
    [InlineData("driving up", "ru")]
    [InlineData("driving left", "en")]
    [InlineData("goal hint", "en")]
    [InlineData("goal hint", "ja")]
    [InlineData("goal hint", "ru")]
    public void In_a_round_the_strip_hides_neither_the_car_nor_a_hint(string moment, string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language,
            tutorials: moment.EndsWith("hint", StringComparison.Ordinal)
        );
        var localization = game.Get<LocalizationService>();
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        // Screen pixels count up from the bottom.
        var reach = game.Host.Screen.Size.Y / 8f;
        game.StartRound();
        switch (moment)
        {
            case "countdown":
                game.RunSeconds(1f);
                break;
            case "goal hint":
                game.RunUntil(() => Shows(game, localization.GetLocalizedText("tutorial_steer")));
                Tap(game, thumb);
                game.RunUntil(() => Shows(game, localization.GetLocalizedText("tutorial_orbs")));
                break;
            default:
                game.RunSeconds(CountdownSeconds);
                game.Input.PressPointer(thumb);
                game.Input.MovePointer(
                    thumb
                        + reach
                            * moment switch
                            {
                                "driving down" => -Vector2.UnitY,
                                "driving up" => Vector2.UnitY,
                                _ => -Vector2.UnitX,
                            }
                );
                game.RunSeconds(1.5f);
                break;
        }
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        game.Get<IStorageService>().SaveImmiediate();
        files.Before = null;
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var hidden = new SortedSet<string>();
        for (var frame = 0; frame < 150; frame++)
        {
            game.RunFrames(1);
            var bounds = strip.Owner.Rectangle().WorldBounds;
            if (!game.Runtime.Canvases.IsVisible(strip.Owner))
                continue;
            hidden.UnionWith(HiddenBy(game, strip));
            if (game.Contexts.game.playerEntity is { hasView: true } && CarSpan(game) is var span)
                if (Overlap(span, bounds))
                    hidden.Add("the car's health bar or ring");
        }
        Assert.Contains(strip.text, game.Runtime.Canvases.VisibleLabels());
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>
    /// The hints of the first round that lie where the strip does, how to steer and how to take a card of the
    /// first level-up, are not hidden while they show, and the strip is in sight for its whole time all the same.
    /// </summary>
    [Theory]
    [InlineData("tutorial_steer", "SteerHint")]
    [InlineData("tutorial_cards", "LevelUpHint")]
    public void The_strip_leaves_a_hint_of_the_first_round_clear_and_is_seen_for_its_whole_time(
        string hint,
        string panel
    )
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(files, tutorials: true);
        var shown = game.Get<LocalizationService>().GetLocalizedText(hint);
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        if (hint == "tutorial_steer")
            game.StartRound();
        else
            new PlaySession(game, new SkilledPlayer(game, 1)).PlayUntil(() =>
                game.Contexts.game.currentTutorialEntity?.currentTutorial.value
                    is { uniqueKey: "level_up", ActionID: >= 1 }
            );
        game.RunUntil(() => Shows(game, shown));
        game.RunSeconds(1f);
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        // Saves go on failing, so that the strip tells nothing more.
        game.Get<IStorageService>().SaveImmiediate();
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var (hidden, inSight, taken) = (new SortedSet<string>(), 0f, 0f);
        for (var second = 0f; second < 2f * strip.shownSeconds + 3f; second += (float)game.FrameTime)
        {
            // The player does what the hint asks after a while, as the round goes on meanwhile.
            if (second > strip.shownSeconds && taken == 0f)
            {
                taken = second;
                if (hint == "tutorial_steer")
                    game.Input.PressPointer(thumb);
                else
                    game.Click("Cards/First");
            }
            if (taken > 0f && second - taken is > 0.2f and < 0.3f && game.Runtime.Input.IsPointerHeld)
                game.Input.ReleasePointer(thumb);
            game.RunFrames(1);
            if (CanvasGroup.AlphaAt(strip.text.Transform) < 1f)
                continue;
            inSight += (float)game.FrameTime;
            hidden.UnionWith(HiddenBy(game, strip));
            // The pictures of a hint, such as the track that the hand slides along, are part of what it tells.
            var bounds = strip.Owner.Rectangle().WorldBounds;
            var hintPanel = game.Get<OnboardingService>().GetTutorialTarget(panel)!.Transform;
            hidden.UnionWith(
                game.Runtime.Canvases.Items.Where(item =>
                        item.Alpha > 0f
                        && item.Graphic.Transform.IsAtOrBelow(hintPanel)
                        && Overlap(item.Graphic.Owner.Rectangle().WorldBounds, bounds)
                    )
                    .Select(item => item.Graphic.Owner.Path)
            );
        }

        Assert.False(Shows(game, shown), "The hint did not go when the player did what it asks.");
        Assert.Empty(hidden);
        Assert.InRange(inSight, strip.shownSeconds - 0.1f, strip.shownSeconds + 0.1f);
    }

    /// <summary>
    /// The strip goes once its time is up and stays away while saves go on failing, in the menu and in a round
    /// alike, and it comes back when saving works again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_strip_fades_after_its_time_while_saves_go_on_failing(bool inRound)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        using var game = new TestGame(files);
        if (inRound)
            game.StartRound();
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device");
        };
        var storage = game.Get<IStorageService>();
        storage.SaveImmiediate();
        game.RunSeconds(1f);
        Assert.True(game.Runtime.Canvases.IsVisible(strip.Owner), "The strip is not shown.");

        for (var second = 0f; second < strip.shownSeconds + 1f; second++)
        {
            storage.SaveImmiediate();
            game.RunSeconds(1f);
        }

        Assert.False(game.Runtime.Canvases.IsVisible(strip.Owner), "The strip is still shown.");
        files.Before = null;
        game.TakeErrors();
        storage.SaveImmiediate();
        game.RunSeconds(1f);
        Assert.True(
            game.Runtime.Canvases.IsVisible(strip.Owner),
            "The strip does not tell that saves work again."
        );
    }

    /// <summary>
    /// A language picked in the settings while the strip shows, whether it tells that saves fail or that they
    /// work again, words the strip anew at once.
    /// </summary>
    [Theory]
    [InlineData("ru", "Japanese", false)]
    [InlineData("en", "Russian", false)]
    [InlineData("ja", "English", false)]
    [InlineData("es", "Japanese", true)]
    [InlineData("ja", "Russian", true)]
    public void The_strip_follows_a_language_picked_while_it_shows(
        string language,
        string picked,
        bool isMended
    )
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/game-d3" };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var storage = game.Get<IStorageService>();
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device", 28);
        };
        storage.SaveImmiediate();
        game.RunSeconds(1f);
        game.TakeErrors();
        if (isMended)
        {
            files.Before = null;
            storage.SaveImmiediate();
            game.RunSeconds(1f);
        }
        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var told = strip.text.Text;

        game.ClickAndSettle("OpenSettings");
        game.Click(picked);
        game.RunFrames(1);

        var localization = game.Get<LocalizationService>();
        var expected = isMended
            ? localization.GetLocalizedText("save_mended_text")
            : localization.GetLocalizedTextFormatted(
                "save_failed_text",
                ShownPath.InText(files.Folder),
                localization.GetLocalizedText("save_failure_disk_full")
            );
        Assert.NotEqual(told, expected);
        Assert.Equal(expected, strip.text.Text);
        Assert.Contains(strip.text, game.Runtime.Canvases.VisibleLabels());
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        Assert.Equal([], PhraseLines.StartedInsideAPhrase(strip.text));
    }

    /// <summary>The folder is one name to the player, even where it holds a hyphen or a space.</summary>
    [Theory]
    [InlineData("ru", "/d/game-d3")]
    [InlineData("es", "/d/game-d3")]
    [InlineData("ru", "/mnt/my game-d3")]
    [InlineData("es", "/mnt/my game-d3")]
    [InlineData("en", "/srv/game-d3")]
    [InlineData("de", "/home/pl/game-d3")]
    [InlineData("ja", "/home/player/my long folder/game-d3/sub-dir")]
    public void The_folder_stays_whole_on_one_line_of_the_strip(string language, string folder)
    {
        var files = new FaultyFileStore { Folder = folder };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        files.Before = operation =>
        {
            if (operation == "Write")
                throw new IOException("No space left on device", 28);
        };
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        game.TakeErrors();

        var strip = game.Runtime.Scenes.FindAll<SaveFailureBanner>().Single();
        var lines = strip
            .text.Layout.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.Select(glyph => glyph.Character.ToString())))
            .ToList();
        // Spaces take room but are not drawn.
        var shown = ShownPath.ShortenMiddle(folder).Replace(" ", "", StringComparison.Ordinal);
        Assert.Contains(lines, line => line.Contains(shown, StringComparison.Ordinal));
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
    }

    /// <summary>How high on the screen the roof of the car in the menu reaches.</summary>
    private static float MenuCarTop(TestGame game)
    {
        var pivot = game.Contexts.meta.mainMenuCarPivotEntity!.mainMenuCarPivot.value.Position;
        return game.Get<CameraService>()
            .MainCamera!.WorldToScreenPoint(pivot + new Vector3(0f, CarHeight, 0f))
            .Y;
    }

    /// <summary>
    /// From how low to how high on the screen the ring round the player's car, and the health bar over it, reach.
    /// </summary>
    private static (float Bottom, float Top) CarSpan(TestGame game)
    {
        var car = game.Contexts.game.playerEntity!.view.view.Transform.Position;
        var camera = game.Get<CameraService>().MainCamera!;
        return (
            camera.WorldToScreenPoint(car - new Vector3(0f, 0f, RingReach)).Y,
            MathF.Max(
                camera.WorldToScreenPoint(car + new Vector3(0f, 0f, RingReach)).Y,
                camera.WorldToScreenPoint(car + HealthBarTop).Y
            )
        );
    }

    /// <summary>The texts and buttons in sight that the strip lies over, by their paths.</summary>
    private static List<string> HiddenBy(TestGame game, SaveFailureBanner strip)
    {
        var bounds = strip.Owner.Rectangle().WorldBounds;
        // What lies under an open window's shade cannot be used until it closes.
        var window = game.Runtime.Scenes.FindAll<Window>().SingleOrDefault(window => window.IsCurrent);
        return game
            .Runtime.Canvases.VisibleLabels()
            .Where(label => label.Owner.Name != Title && !label.Transform.IsAtOrBelow(strip.Transform))
            .Select(label => label.Owner)
            .Concat(game.Runtime.Scenes.FindAll<Button>().Select(button => button.Owner))
            .Where(shown => window is null || shown.Transform.IsAtOrBelow(window.Transform))
            .Where(shown =>
                game.Runtime.Canvases.IsVisible(shown) && Overlap(shown.Rectangle().WorldBounds, bounds)
            )
            .Select(shown => shown.Path)
            .ToList();
    }

    private static void Tap(TestGame game, Vector2 point)
    {
        game.Input.PressPointer(point);
        game.RunSeconds(0.2f);
        game.Input.ReleasePointer(point);
    }

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text == text);

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static bool Overlap((float Bottom, float Top) span, Rect strip) =>
        span.Bottom < strip.Max.Y && strip.Min.Y < span.Top;
}

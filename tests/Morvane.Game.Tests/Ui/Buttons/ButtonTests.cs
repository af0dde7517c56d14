/*
 * Presses buttons on the small authored screens of TestScreens, by click or by direct submit, and
 * checks the effect: a callback, an opened link, changed text or a toggled mark. The last test
 * runs no game; it puts a template written as text through the content check.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class ButtonTests
{
    [Fact]
    public void A_button_reacts_once_per_step_according_to_its_state_in_that_step()
    {
        using var game = TestScreens.Start();
        var button = game.Part<ButtonWrapper>("Hint");
        List<string> heard = [];
        button.onSubmit.Add(() => heard.Add("done"));
        button.onNonInteractableSubmit.Add(() => heard.Add("refused"));

        // Two submits in one step give a single "done". In the next step the button is switched
        // off after the submit, yet the result is "refused": the state when the step is handled
        // decides, not the state at the call.
        button.ForceSubmit();
        button.ForceSubmit();
        game.RunFrames(2);
        button.ForceSubmit();
        button.Interactable = false;
        game.RunFrames(2);

        Assert.Equal(["done", "refused"], heard);
    }

    [Theory]
    [InlineData("Site", new[] { "https://example.org/" })]
    [InlineData("Unset", new string[0])]
    [InlineData("Plain", new string[0])]
    [InlineData("Social", new[] { "https://social.example.org/morvane" })]
    public void A_link_button_opens_only_a_web_address(string button, string[] opened)
    {
        using var game = TestScreens.Start();
        // Collected because a button without a usable address must do nothing quietly, not open
        // nothing and log a warning.
        List<string> warnings = [];
        game.Runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };

        game.Click($"Links/{button}");

        Assert.Equal(opened, game.Host.Links.Opened);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_button_under_a_group_that_does_not_answer_is_not_offered_for_a_click()
    {
        using var game = TestScreens.Start();

        Assert.False(game.CanClick("Home/Held"));
        // The counterpart that can be clicked: without it, a screen that takes no clicks at all
        // would pass.
        Assert.True(game.CanClick("Home/Play"));
    }

    [Fact]
    public void Clicks_reach_authored_calls_and_toggles()
    {
        using var game = TestScreens.Start();

        game.Click("Hint");
        game.Click("Tick");

        Assert.True(game.Shows("Stop: QUIT?"));
        // The toggle starts marked, so one click has to hide the mark; a click handled twice would
        // leave it showing.
        Assert.False(game.Part<Toggle>("Tick").OnMark!.IsActive);
    }

    [Fact]
    public void An_authored_call_to_a_method_that_is_not_there_fails_the_check()
    {
        // The event names a target and a method, and only the method is missing. Requiring a
        // single error also proves that the rest of the template is valid.
        var files = ContentFiles.FromText(
            (
                "a.yaml",
                "!Template\nUiObjectEntity: {}\nButtonWrapper: { onSubmit: { events: [[.@ButtonWrapper, Explode]] } }"
            )
        );

        Assert.Contains(
            "no public method Explode",
            Assert.Single(GameContent.Open(files).Check().Errors).ToString()
        );
    }
}

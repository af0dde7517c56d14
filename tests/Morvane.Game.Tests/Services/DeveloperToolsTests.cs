/*
 * Drives a booted game's developer tools, the console and the on-screen config editor, and checks
 * what they do to the live configuration objects. Each test owns its own game, so a picked cohort
 * or an edited value cannot reach another test.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class DeveloperToolsTests
{
    [Fact]
    public void A_picked_cohort_applies_from_the_restart_on_until_it_is_cleared()
    {
        using var game = new TestGame();
        var map = game.Get<ABTestConfigMap>();
        var (cohort, replacedType) = (map.variants[0].Name, map.variants[0].overrides[0]!.GetType());

        game.TypeInConsole($"PickABTestGroup {cohort}");
        // Picking only records the choice: the running game keeps its default configuration until
        // it restarts.
        Assert.Same(map.defaultConfig, game.Get<GameConfiguration>());
        game.TypeInConsole("RestartGame");
        game.RunUntilState(GameState.MainMenu);

        // Fetched again because the reference checks below must use the instances that the
        // restarted game holds.
        map = game.Get<ABTestConfigMap>();
        Assert.Equal(cohort, game.Get<GameConfiguration>().Name);
        Assert.Same(
            map.variants[0].overrides[0],
            game.Get<GameConfiguration>().configs.Single(replacedType.IsInstanceOfType)
        );
        Assert.DoesNotContain(map.variants[0].overrides[0], map.defaultConfig.configs);

        game.TypeInConsole("ClearABTestGroup");
        Assert.Same(map.defaultConfig, map.GetGameConfig());
    }

    [Fact]
    public void The_editor_stops_time_changes_values_and_closes()
    {
        using var game = new TestGame();
        var config = game.Get<SlowmotionConfig>();
        var editor = game.Runtime.Scenes.Find<RuntimeConfigEditor>()!;
        game.TypeInConsole("ShowConfigEditor");
        Assert.Equal(0f, game.Runtime.Time.TimeScale);

        Press(config.Name);
        Press("False");
        Press(nameof(config.maxTimeScale));
        // Ten backspaces empty the field before the new number goes in.
        for (var i = 0; i < 10; i++)
            game.Input.PressKey(Key.Backspace);
        // Typed one character per frame; the trailing x must not reach the value, which ends as
        // 2.5.
        foreach (var typed in "2.5x")
        {
            game.Input.Type($"{typed}");
            game.RunFrames(1);
        }

        Press("Close");
        // Pressing the caption "False" flips the switch that shows it, hence true here.
        Assert.Equal((true, 2.5f), (config.isEnabled, config.maxTimeScale));
        Assert.Equal((false, 1f), (editor.IsShowing, game.Runtime.Time.TimeScale));

        void Press(string caption)
        {
            var point = editor.FindClickPoint(caption)!.Value;
            game.Input.PressPointer(point);
            game.Input.ReleasePointer(point);
            // Lets the editor react before the next caption is looked up.
            game.RunFrames(2);
        }
    }
}

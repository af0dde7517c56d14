/*
 * Walks through the real menu to check that its texts fit in each language, that settings last,
 * and that a skipped reward can be claimed later. The tests click by path or tutorial key and let
 * windows settle before they look. Each starts a game of its own, and the local assert functions
 * read from that game anew, so the same checks serve before and after a restart.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// MemberData needs this public and static; DamagedSaveNoticeTests takes its languages from
    /// here too.
    /// </summary>
    public static TheoryData<string> Languages => [.. LanguageInfo.All.Select(language => language.Tag)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_menu_fits(string language)
    {
        // Set before the game starts, because the first start takes its language from the device.
        using var game = new TestGame(prepare: runtime =>
            ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var cars = game.Get<MetaCarService>();

        game.ReachLevel(3);
        AssertTextsFit();
        game.ClaimOffer();

        // The order is a path: each button must be within reach on the screen that the one before
        // it left open.
        foreach (var button in (string[])["OpenSettings", "Box/Close", "OpenRewards", "Back", "UpgradesTab"])
        {
            game.ClickAndSettle(button);
            AssertTextsFit();
        }

        game.ClickTarget("MetaUpgrade0");
        AssertTextsFit();

        game.ClickAndSettle("GarageTab");
        foreach (var car in cars.GetCars().ToArray())
        {
            // Selected through the service, so no car has to be reached by a click; two frames
            // then let the labels follow.
            cars.SelectCar(car);
            game.RunFrames(2);
            AssertTextsFit();
        }

        void AssertTextsFit() => Assert.Empty(game.Runtime.Canvases.FindTextProblems());
    }

    [Fact]
    public void Settings_act_at_once_and_survive_a_restart()
    {
        using var game = new TestGame();

        game.ClickAndSettle("OpenSettings");
        game.Click("Music/Switch");
        game.Click("Vibration/Switch");
        game.Click("German");
        game.ClickAndSettle("Box/Close");
        AssertChoices();

        game.Restart();
        AssertChoices();

        void AssertChoices()
        {
            Assert.False(game.Contexts.meta.isMusicEnabled);
            // Left untouched above, so it shows that the music switch does not silence the effects
            // too.
            Assert.True(game.Contexts.meta.isSoundEffectsEnabled);
            Assert.True(game.Contexts.meta.isHapticDisabled);
            Assert.True(game.Shows("SPIELEN"));
        }
    }

    [Fact]
    public void A_skipped_reward_is_claimed_on_the_road_and_only_once()
    {
        using var game = new TestGame();
        var skipped = (ResourceReward)game.Get<PlayerAccountLevelsRewardsService>().GetRewardForLevel(2)!;
        // Going straight to level 3 leaves the reward of level 2 unclaimed. The offer taken next
        // must bring no coins, or the final sum would not match.
        game.ReachLevel(3);
        game.ClaimOffer();

        game.ClickAndSettle("OpenRewards");
        game.Input.Scroll(game.FindClickPoint(game.FindObjects("Rewards/Road"))!.Value, -10f);
        var prize = game
            .Runtime.Scenes.FindAll<AccountRewardPanel>()
            .Single(row => row.levelLabel.Text == "2")
            .rewardButton.Owner;
        // The scroll has to move the road before the button's place on screen is read.
        game.RunFrames(2);
        // Kept as a point, so that the second click lands on the same spot whatever the claimed
        // row shows by then.
        var point = game.FindClickPoint([prize])!.Value;
        game.ClickAt(point);
        game.ClaimOffer();
        game.ClickAt(point);
        game.RunSeconds(1f);

        Assert.False(game.CanClick("Take"));
        Assert.Equal(skipped.resourceAmount, game.Coins());
    }
}

using System.Globalization;

namespace Morvane.Tests;

public sealed class LeaderboardTests : ProgressionTest
{
    [Fact]
    public void The_living_rank_by_score_with_the_player_first_among_equals_then_wrecks_latest_first()
    {
        Game.StartRound();
        var rivals = Game.Contexts.game.GetGroup(GameMatcher.Car).Where(car => !car.isPlayer).ToArray();
        foreach (var (car, points) in rivals.Append(Player).Zip([50, 20, 5, 9, 5]))
            car.ReplaceVictoryPoints(points);
        rivals[0].ReplaceHealth(0f);
        Game.RunFrames(3);
        rivals[1].ReplaceHealth(0f);
        Game.RunFrames(3);

        Player.ReplaceExperience(1);
        Game.RunFrames();

        GameEntity[] expected = [rivals[3], Player, rivals[2], rivals[1], rivals[0]];
        Assert.Equal([0, 1, 2, 3, 4], expected.Select(car => car.leaderboardPosition.value));
    }

    [Fact]
    public void A_wreck_that_keeps_its_place_on_the_board_turns_grey_there()
    {
        Game.StartRound();
        var rivals = Game.Contexts.game.GetGroup(GameMatcher.Car).Where(car => !car.isPlayer).ToArray();
        foreach (var (car, points) in rivals.Append(Player).Zip([40, 30, 20, 0, 50]))
            Score(car, points);
        var last = rivals[3];
        var row = Game.Runtime.Scenes.FindAll<LeaderboardEntryView>().Single(row => row.IsShowing(last));
        Assert.NotEqual(row.deadColor, row.entryName.Color);

        last.ReplaceHealth(0f);
        Game.RunFrames(3);
        Score(Player, 60);

        Assert.Equal(4, last.leaderboardPosition.value);
        Assert.Equal((row.deadColor, row.deadColor), (row.entryName.Color, row.avatarIcon.Color));
    }

    public enum RivalGain
    {
        None,
        OrbInTheStepOfTheWreck,
        LevelUpInTheNextStep,
    }

    [Theory]
    [InlineData(true, true, RivalGain.None, GameResult.Success)]
    [InlineData(true, true, RivalGain.OrbInTheStepOfTheWreck, GameResult.Success)]
    [InlineData(true, true, RivalGain.LevelUpInTheNextStep, GameResult.Success)]
    [InlineData(true, false, RivalGain.OrbInTheStepOfTheWreck, GameResult.Failure)]
    [InlineData(false, true, RivalGain.None, GameResult.Success)]
    [InlineData(false, false, RivalGain.None, GameResult.Failure)]
    public void The_standings_that_decided_the_round_are_the_ones_shown_and_paid(
        bool wrecked,
        bool leading,
        RivalGain rivalGain,
        GameResult result
    )
    {
        for (var round = 0; round < 2; round++)
        {
            Game.StartRound();
            Game.RunSeconds(1f);
            var rival = Game.Contexts.game.GetGroup(GameMatcher.Car).First(car => !car.isPlayer);
            // The board is live again in every round: a rival takes the lead, and the player may take it back.
            Score(rival, 500);
            Assert.Equal(0, rival.leaderboardPosition.value);
            if (leading)
                Score(Player, 1000);
            var decidingPlace = Player.leaderboardPosition.value;

            // Experience that pays for several levels raises the rival one level per step, past the wreck.
            if (rivalGain == RivalGain.LevelUpInTheNextStep)
                rival.ReplaceExperience(rival.experience.value + 100 * rival.nextLevelExperience.value);
            if (wrecked)
                Player.ReplaceHealth(0f);
            else
                Game.Contexts.game.stageEntity!.ReplaceTime(float.MaxValue);
            if (rivalGain == RivalGain.OrbInTheStepOfTheWreck)
            {
                // Orbs are picked up after the blows of a step, so the rival's comes after the wreck.
                Game.RunUntil(() => Player.isKilled);
                rival.ReplaceExperience(rival.experience.value + 1);
            }
            Game.RunFrames(3);
            // Orbs that are still picked up after the end turn the board round.
            Score(leading ? rival : Player, 5000);
            Game.RunUntilState(GameState.GameOver);

            Assert.Equal(result, Game.States.CurrentGameResult);
            Assert.Equal(decidingPlace, Player.leaderboardPosition.value);
        }
    }

    /// <summary>Every kill of a horde changes a score, also while its last change still pops.</summary>
    [Fact]
    public void A_score_pops_at_each_change_also_during_its_last_pop_and_makes_no_garbage_for_it()
    {
        Game.StartRound();
        Game.RunAlone(0.5f);
        var row = Game.Runtime.Scenes.FindAll<LeaderboardEntryView>().Single(row => row.IsShowing(Player));
        var score = row.packageAmountText;
        // Made beforehand, as the score's text is a new string at each change and the pop is measured alone.
        var texts = Enumerable
            .Range(0, 20)
            .Select(points => points.ToString(CultureInfo.InvariantCulture))
            .ToArray();
        void Change(int points)
        {
            score.Text = texts[points];
            row.OnVictoryPoints(Player, points);
        }
        Change(1);
        Game.RunAlone(0.5f);
        Change(2);
        Game.RunAlone(0.05f);

        long allocated = 0;
        for (var points = 3; points < texts.Length; points++)
        {
            var scale = score.Transform.LocalScale.X;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Change(points);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            Game.RunFrames();
            Assert.InRange(score.Transform.LocalScale.X, Math.Max(scale, 1f) + 0.01f, 1.5f);
            // Every other change comes during the pop of the one before.
            var duringPop = points % 2 == 0;
            Game.RunAlone(duringPop ? 0.05f : 0.5f);
            if (!duringPop)
                Assert.Equal(1f, score.Transform.LocalScale.X);
        }

        Assert.Equal(0, allocated);
        Assert.Equal("19", score.Text);
    }

    private void Score(GameEntity car, int points)
    {
        car.ReplaceVictoryPoints(points);
        car.ReplaceExperience(car.experience.value);
        Game.RunFrames();
    }
}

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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_standings_that_decided_the_round_are_the_ones_shown_and_paid(bool wrecked)
    {
        for (var round = 0; round < 2; round++)
        {
            Game.StartRound();
            Game.RunSeconds(1f);
            Player.ReplaceVictoryPoints(1000);
            Player.ReplaceExperience(Player.experience.value);
            Game.RunFrames();
            Assert.Equal(0, Player.leaderboardPosition.value);

            if (wrecked)
                Player.ReplaceHealth(0f);
            else
                Game.Contexts.game.stageEntity!.ReplaceTime(float.MaxValue);
            Game.RunFrames(3);
            // Orbs that are still picked up after the end, by a rival that now overtakes the player.
            var rival = Game.Contexts.game.GetGroup(GameMatcher.Car).First(car => !car.isPlayer);
            rival.ReplaceVictoryPoints(5000);
            rival.ReplaceExperience(rival.experience.value);
            Game.RunUntilState(GameState.GameOver);

            Assert.Equal(GameResult.Success, Game.States.CurrentGameResult);
            Assert.Equal(0, Player.leaderboardPosition.value);
        }
    }
}

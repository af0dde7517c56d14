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
}

using Morvane.Automation;

namespace Morvane.Tests;

public sealed class BalanceFiguresTests
{
    /// <summary>
    /// One campaign, a round to a letter: W or L for the result, or X for a round lost to a wreck, with the zone
    /// and level from the order of play; the holdings that each round began with follow.
    /// </summary>
    private static List<PlayedRound> Campaign(
        int seed,
        string results,
        params (int Cars, int Rewards, int Tiles)[] brought
    )
    {
        var (zone, level) = (0, 0);
        List<PlayedRound> rounds = [];
        for (var i = 0; i < results.Length; i++)
        {
            var won = results[i] == 'W';
            var (cars, rewards, tiles) = brought[i];
            rounds.Add(
                new PlayedRound(
                    "skilled",
                    seed,
                    null,
                    i + 1,
                    zone,
                    level,
                    won,
                    100f,
                    100,
                    "pickup",
                    "Machine Gun",
                    5f,
                    new(cars, rewards, tiles),
                    results[i] == 'X'
                )
            );
            if (won)
                (zone, level) = level == 1 ? (zone + 1, 0) : (zone, level + 1);
        }

        return rounds;
    }

    [Fact]
    public void A_campaign_counts_first_visits_the_round_of_the_last_car_and_the_longest_wait_for_a_gain()
    {
        // Zones of two levels: rounds 5 to 7 are in the last zone, whose first level is lost once.
        var rounds = Campaign(
            1,
            "WWWWLWW",
            (1, 0, 0),
            (1, 0, 1),
            (1, 0, 1),
            (1, 0, 1),
            (1, 0, 1),
            (2, 1, 1),
            (3, 2, 1)
        );

        var figures = BalanceFigures.From(rounds, carCount: 3);

        Assert.Equal(new Rate(1, 1), figures.FirstLevel);
        Assert.Equal(new Rate(1, 2), figures.LastZoneFirstVisits);
        Assert.Equal(new Rate(1, 1), figures.FirstRoundPaysUpgrade);
        Assert.Equal(6f, figures.AllCarsOwnedAfterRound.Most);
        Assert.Equal(3, figures.LongestDryStreak);
    }

    [Fact]
    public void Wrecks_are_counted_per_zone_on_first_visits_only()
    {
        // Zones of two levels: the second zone's last level is wrecked only on a second try.
        var rounds = Campaign(1, "WXWWLXWX", [.. Enumerable.Repeat((1, 0, 0), 8)]);

        var figures = BalanceFigures.From(rounds, carCount: 3);

        Assert.Equal([new Rate(1, 2), new Rate(0, 2), new Rate(1, 1)], figures.FirstVisitsWrecked);
    }

    [Fact]
    public void Wrecks_in_the_first_minute_of_the_round_clock_are_counted_among_first_visit_wrecks()
    {
        // Zones of two levels: the last wreck, at 5 s, is a second try of the second zone's last level.
        float[] seconds = [59.9f, 30f, 60f, 10f, 10f, 75f, 5f];
        var rounds = Campaign(1, "XWXWWXX", [.. Enumerable.Repeat((1, 0, 0), 7)])
            .Select((round, i) => round with { Seconds = seconds[i] })
            .ToList();

        var figures = BalanceFigures.From(rounds, carCount: 3);

        Assert.Equal([new Rate(1, 2), new Rate(0, 1)], figures.FirstVisitsWreckedFirstMinute);
    }

    [Fact]
    public void A_wait_after_the_last_car_and_a_player_who_never_gets_it_are_told_apart()
    {
        var done = Campaign(1, "WWWW", (1, 0, 0), (3, 1, 1), (3, 1, 1), (3, 1, 1));
        var stuck = Campaign(2, "LLL", (1, 0, 0), (1, 0, 0), (1, 0, 0));

        var figures = BalanceFigures.From([.. done, .. stuck], carCount: 3);

        Assert.Equal(new Rate(1, 2), figures.OwnedAllCars);
        Assert.Equal(1f, figures.AllCarsOwnedAfterRound.Median);
        Assert.Equal(2, figures.LongestDryStreak);
        Assert.Equal(new Rate(1, 4), figures.FirstLevel);
    }

    [Fact]
    public void Cars_are_rated_by_their_median_trial_score_against_the_median_of_all()
    {
        PlayedRound Trial(string car, int score) =>
            new(
                "skilled",
                0,
                "car",
                1,
                1,
                0,
                score > 150,
                100f,
                score,
                car,
                "",
                null,
                default,
                Wrecked: false
            );
        List<PlayedRound> trials =
        [
            Trial("buggy", 100),
            Trial("buggy", 1000),
            Trial("buggy", 120),
            Trial("pickup", 200),
            Trial("van", 400),
        ];

        var ratings = BalanceFigures.From(trials, carCount: 3).Cars;

        Assert.Equal(["buggy", "pickup", "van"], ratings.Select(rating => rating.Name));
        Assert.Equal([0.6f, 1f, 2f], ratings.Select(rating => rating.ShareOfMedian));
        Assert.Equal(1f / 3f, ratings[0].WinRate, 3);
    }
}

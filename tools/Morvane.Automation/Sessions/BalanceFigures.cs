namespace Morvane.Automation;

/// <summary>
/// The figures by which the game is balanced, from many players' rounds. Each player is one seed of one driver,
/// playing from a new profile unless a trial was staged.
/// </summary>
public sealed class BalanceFigures
{
    /// <summary>Cars and weapons are compared by their median score in trials, against the median of those.</summary>
    public sealed record Rating(
        string Name,
        int Rounds,
        float MedianScore,
        float ShareOfMedian,
        float WinRate
    );

    /// <summary>The skilled driver's wins on the first level, over all its tries there.</summary>
    public required Rate FirstLevel { get; init; }

    /// <summary>The skilled driver's wins on each player's first visit to each level of the last zone reached.</summary>
    public required Rate LastZoneFirstVisits { get; init; }

    /// <summary>
    /// For each zone in order, the skilled driver's wrecks on each player's first visit to each of its levels.
    /// </summary>
    public required List<Rate> FirstVisitsWrecked { get; init; }

    /// <summary>
    /// For each zone in order, how many of the wrecks in <see cref="FirstVisitsWrecked"/> came within the first
    /// minute of the round clock, when the scores are still close.
    /// </summary>
    public required List<Rate> FirstVisitsWreckedFirstMinute { get; init; }

    public required Rate Idle { get; init; }

    /// <summary>The round clock at the first level-up of each skilled player's first round.</summary>
    public required Spread FirstLevelUpSeconds { get; init; }

    /// <summary>Skilled players whose first round passed without a level-up.</summary>
    public required int FirstRoundsWithoutLevelUp { get; init; }

    /// <summary>Skilled players who bought a permanent upgrade between their first and second rounds.</summary>
    public required Rate FirstRoundPaysUpgrade { get; init; }

    /// <summary>The round after which each skilled player owned every car; players who never did are left out.</summary>
    public required Spread AllCarsOwnedAfterRound { get; init; }

    /// <summary>Skilled players who owned every car within their rounds.</summary>
    public required Rate OwnedAllCars { get; init; }

    /// <summary>The longest run of rounds after which nothing was claimed or bought, until every car was owned.</summary>
    public required int LongestDryStreak { get; init; }

    public required List<Rating> Cars { get; init; }

    public required List<Rating> Weapons { get; init; }

    public static BalanceFigures From(IReadOnlyCollection<PlayedRound> rounds, int carCount)
    {
        var campaigns = rounds
            .Where(round => round is { Driver: "skilled", Trial: null })
            .GroupBy(round => round.Seed)
            .Select(player => player.OrderBy(round => round.Round).ToList())
            .ToList();
        var lastZone = campaigns
            .SelectMany(player => player)
            .Select(round => round.Zone)
            .DefaultIfEmpty()
            .Max();
        IEnumerable<PlayedRound> FirstVisits(int zone) =>
            campaigns.SelectMany(player =>
                player.Where(round => round.Zone == zone).DistinctBy(round => round.Level)
            );
        var zones = Enumerable.Range(0, lastZone + 1).ToList();
        var ownedAll = campaigns.Select(player => AllCarsOwnedAfter(player, carCount)).ToList();

        return new BalanceFigures
        {
            FirstLevel = Rate.Of(
                campaigns.SelectMany(player => player.Where(round => round is { Zone: 0, Level: 0 })),
                r => r.Won
            ),
            LastZoneFirstVisits = Rate.Of(FirstVisits(lastZone), round => round.Won),
            FirstVisitsWrecked = zones
                .Select(zone => Rate.Of(FirstVisits(zone), round => round.Wrecked))
                .ToList(),
            FirstVisitsWreckedFirstMinute = zones
                .Select(zone =>
                    Rate.Of(FirstVisits(zone).Where(round => round.Wrecked), round => round.Seconds < 60f)
                )
                .ToList(),
            Idle = Rate.Of(rounds.Where(round => round.Driver == "idle"), round => round.Won),
            FirstLevelUpSeconds = Spread.Of(
                campaigns.Select(player => player[0].FirstLevelUpSeconds).OfType<float>()
            ),
            FirstRoundsWithoutLevelUp = campaigns.Count(player => player[0].FirstLevelUpSeconds is null),
            FirstRoundPaysUpgrade = Rate.Of(
                campaigns.Where(player => player.Count > 1),
                player => player[1].Brought.UpgradesBought > 0
            ),
            AllCarsOwnedAfterRound = Spread.Of(ownedAll.OfType<int>().Select(round => (float)round)),
            OwnedAllCars = Rate.Of(ownedAll, round => round is not null),
            LongestDryStreak = campaigns.Zip(ownedAll, LongestDryStreakOf).DefaultIfEmpty().Max(),
            Cars = RateTrials(rounds.Where(round => round.Trial == "car"), round => round.Car),
            Weapons = RateTrials(rounds.Where(round => round.Trial == "weapon"), round => round.Weapon),
        };
    }

    /// <summary>The number of the round after which the player first owned every car.</summary>
    private static int? AllCarsOwnedAfter(List<PlayedRound> player, int carCount) =>
        player.Skip(1).FirstOrDefault(next => next.Brought.CarsOwned >= carCount)?.Round - 1;

    /// <summary>Only rounds whose sequel shows what followed them can be judged.</summary>
    private static int LongestDryStreakOf(List<PlayedRound> player, int? allCarsOwnedAfter)
    {
        var (longest, current) = (0, 0);
        foreach (var (round, next) in player.Zip(player.Skip(1)))
        {
            if (round.Round > (allCarsOwnedAfter ?? int.MaxValue))
                break;
            current = next.Brought == round.Brought ? current + 1 : 0;
            longest = Math.Max(longest, current);
        }

        return longest;
    }

    private static List<Rating> RateTrials(IEnumerable<PlayedRound> trials, Func<PlayedRound, string> name)
    {
        var groups = trials
            .GroupBy(name)
            .Select(group =>
                (
                    Name: group.Key,
                    Rounds: group.ToList(),
                    Median: Median(group.Select(round => (float)round.Score))
                )
            )
            .OrderBy(group => group.Name, StringComparer.Ordinal)
            .ToList();
        var median = Median(groups.Select(group => group.Median));
        return groups
            .Select(group => new Rating(
                group.Name,
                group.Rounds.Count,
                group.Median,
                median > 0f ? group.Median / median : 0f,
                Rate.Of(group.Rounds, round => round.Won).Share
            ))
            .ToList();
    }

    internal static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
            return 0f;
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
    }
}

/// <summary>How many of so many cases went one way.</summary>
public readonly record struct Rate(int Count, int Total)
{
    public float Share => Total == 0 ? 0f : (float)Count / Total;

    public static Rate Of<T>(IEnumerable<T> cases, Func<T, bool> holds)
    {
        var list = cases.ToList();
        return new Rate(list.Count(holds), list.Count);
    }
}

/// <summary>The least, the middle and the most of some values.</summary>
public readonly record struct Spread(int Count, float Least, float Median, float Most)
{
    public static Spread Of(IEnumerable<float> values)
    {
        var list = values.ToList();
        return list.Count == 0
            ? default
            : new Spread(list.Count, list.Min(), BalanceFigures.Median(list), list.Max());
    }
}

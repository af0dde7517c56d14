namespace Morvane.Automation;

/// <summary>One round as a play report gives it, for adding up many reports.</summary>
/// <param name="Trial">What was staged before the first round: "car", "weapon", "level", or null for none.</param>
/// <param name="Round">From 1, in the order played.</param>
/// <param name="Zone">From 0.</param>
/// <param name="Level">From 0, within the zone.</param>
/// <param name="Seconds">The round clock, which starts with the count-in, when the round was decided.</param>
/// <param name="Brought">What the player owned as the round began.</param>
/// <param name="Wrecked">Whether the player's car was wrecked in the round.</param>
public sealed record PlayedRound(
    string Driver,
    int Seed,
    string? Trial,
    int Round,
    int Zone,
    int Level,
    bool Won,
    float Seconds,
    int Score,
    string Car,
    string Weapon,
    float? FirstLevelUpSeconds,
    Holdings Brought,
    bool Wrecked
);

namespace Morvane.Automation;

/// <summary>How one round went, as it stood when it was decided or left.</summary>
/// <param name="brought">What the player owned as the round began.</param>
public sealed class RoundRecord(int zone, int level, Holdings brought)
{
    public int Zone => zone;

    public int Level => level;

    public Holdings Brought => brought;

    public bool Won { get; private set; }

    /// <summary>On the leaderboard, from 1.</summary>
    public int Place { get; private set; }

    /// <summary>On the round's clock.</summary>
    public float Seconds { get; private set; }

    /// <summary>Zombies killed by anyone, as the round's counter has it.</summary>
    public int Kills { get; private set; }

    public int CarLevel { get; private set; }

    public string Car { get; private set; } = "";

    /// <summary>The name of the weapon that the car started with.</summary>
    public string Weapon { get; private set; } = "";

    public int Score { get; private set; }

    public int BestRivalScore { get; private set; }

    public bool Wrecked { get; private set; }

    /// <summary>Rival cars wrecked by the time the round was decided.</summary>
    public int RivalsWrecked { get; private set; }

    /// <summary>On the round's clock; null if there was none.</summary>
    public float? FirstLevelUpSeconds { get; private set; }

    public int MostEnemies { get; private set; }

    private bool IsDecided { get; set; }

    internal void Follow(GameContext game)
    {
        if (
            IsDecided
            || game.playerEntity is not { } player
            || game.stageEntity is not { hasTime: true } stage
        )
            return;

        IsDecided = stage.stageState.value is StageState.Finished or StageState.Failed;
        Won = stage.stageState.value == StageState.Finished;
        Place = player.leaderboardPosition.value + 1;
        Seconds = stage.time.value;
        Kills = stage.enemiesKilled.value;
        CarLevel = player.level.value;
        Car = player.carConfig.value.id;
        Weapon = player.carConfig.value.weapon.list[0].weaponName;
        Score = player.victoryPoints.value;
        Wrecked = player.isKilled;
        MostEnemies = Math.Max(MostEnemies, game.GetGroup(GameMatcher.Enemy).Count);
        if (CarLevel > 1)
            FirstLevelUpSeconds ??= Seconds;
        RivalsWrecked = 0;
        foreach (var car in game.GetGroup(GameMatcher.VictoryPoints))
        {
            if (car == player)
                continue;
            BestRivalScore = Math.Max(BestRivalScore, car.victoryPoints.value);
            RivalsWrecked += car.isKilled ? 1 : 0;
        }
    }
}

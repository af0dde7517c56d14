namespace Morvane.Automation;

/// <summary>Shortcuts that no player has, for setting up a measurement or a picture.</summary>
public static class Staging
{
    /// <summary>Every level of the game, in the order of play.</summary>
    public static IEnumerable<(int Zone, int Level, LevelConfig Config)> AllLevels(this GameDriver game) =>
        game.Get<LevelService>()
            .GetSortedZonesEntities(GameMode.Domination)
            .SelectMany(zone =>
                zone.zoneConfig.config.levels.OfType<LevelConfig>()
                    .Select((config, level) => (zone.zone.number, level, config))
            )
            .ToList();

    /// <summary>Makes a level the one that is played next.</summary>
    public static void SelectLevel(this GameDriver game, int zone, int level)
    {
        game.Contexts.meta.ReplaceCurrentZone(zone);
        game.Contexts.meta.ReplaceCurrentLevel(level);
    }

    /// <summary>Goes to the menu or into a round, without pressing a button.</summary>
    public static void JumpTo(this GameDriver game, GameState state)
    {
        game.Get<GameStateService>().RequestStateChange(state);
        game.RunUntil(() => !game.IsInTransition);
    }

    /// <summary>Gives the player a car, already seen in the garage, and makes it the one driven.</summary>
    public static void DriveCar(this GameDriver game, CarConfig config)
    {
        var cars = game.Get<MetaCarService>();
        cars.UnlockCar(config);
        var car = cars.GetCarMetaEntity(config)!;
        car.isNew = false;
        cars.ActiveCar(car);
    }

    /// <summary>Starts every car, the rivals' too, with one weapon chain for as long as the game runs.</summary>
    public static void FitWeapon(this GameDriver game, WeaponLevels chain)
    {
        foreach (var car in game.Runtime.Content.All<CarConfig>())
            car.weapon = chain;
    }
}

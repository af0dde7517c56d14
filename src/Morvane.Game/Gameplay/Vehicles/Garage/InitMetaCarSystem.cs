/*
 * Creates one meta entity per CarConfig, with its flags and level read from storage. Initialize
 * then looks for a car that is both active and unlocked, and falls back on the first
 * activeByDefault car if there is none. Init has to supply the list, storage and log beforehand.
 */
namespace Morvane;

/// <summary>Builds the catalogue from the list of cars and what was saved about each.</summary>
public sealed class InitMetaCarSystem(Contexts contexts) : IInitializeSystem
{
    private const int FirstLevel = 1;

    private List<CarConfig> _cars = null!;
    private IStorageService _storageService = null!;
    private Log _log = null!;

    [Inject]
    public void Init(List<CarConfig> cars, IStorageService storageService, Log log) =>
        (_cars, _storageService, _log) = (cars, storageService, log);

    public void Initialize()
    {
        // ToList makes CreateCar run once per config; a lazy query would create the entities again
        // on each later pass.
        var cars = _cars.Select(CreateCar).ToList();
        if (cars.Any(car => car.isActive && car.isUnlocked))
            return;

        // A save that names as driven a car that the content lacks, or one not owned, would leave the garage
        // empty.
        if (cars.FirstOrDefault(car => car.carConfig.value.activeByDefault) is not { } first)
            return;
        _log.Warning(
            $"The saved cars name none that is owned and driven. The game goes on with {first.carConfig.value.id}."
        );
        // Clears the flag on the other cars too, as one that is not owned may have been loaded as
        // active.
        foreach (var car in cars)
            car.isActive = car == first;
        first.isUnlocked = true;
    }

    private MetaEntity CreateCar(CarConfig config)
    {
        var car = contexts.meta.CreateEntity();
        car.ReplaceCarConfig(config);
        car.isCar = true;
        car.isActive = ReadFlag(SaveKeys.GetCarActiveKey(config.id), config.activeByDefault);
        car.isUnlocked = ReadFlag(SaveKeys.GetCarUnlockedKey(config.id), config.unlockedByDefault);
        var levelKey = SaveKeys.GetCarLevelKey(config.id);
        car.ReplaceLevel(_storageService.HasKey(levelKey) ? _storageService.GetInt(levelKey) : FirstLevel);
        car.isNew = _storageService.GetBool(SaveKeys.GetCarNewKey(config.id));
        return car;
    }

    /// <summary>
    /// A stored false wins over a default of true, so a default car that the player has switched
    /// away from stays inactive.
    /// </summary>
    private bool ReadFlag(string key, bool whenAbsent) =>
        _storageService.HasKey(key) ? _storageService.GetBool(key) : whenAbsent;
}

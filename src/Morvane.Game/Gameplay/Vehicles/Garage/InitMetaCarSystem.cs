namespace Morvane;

/// <summary>Builds the catalogue from the list of cars and what was saved about each.</summary>
public sealed class InitMetaCarSystem(Contexts contexts) : IInitializeSystem
{
    private const int FirstLevel = 1;

    private List<CarConfig> _cars = null!;
    private IStorageService _storageService = null!;

    [Inject]
    public void Init(List<CarConfig> cars, IStorageService storageService) =>
        (_cars, _storageService) = (cars, storageService);

    public void Initialize()
    {
        foreach (var config in _cars)
        {
            var car = contexts.meta.CreateEntity();
            car.ReplaceCarConfig(config);
            car.isCar = true;
            car.isActive = ReadFlag(SaveKeys.GetCarActiveKey(config.id), config.activeByDefault);
            car.isUnlocked = ReadFlag(SaveKeys.GetCarUnlockedKey(config.id), config.unlockedByDefault);
            var levelKey = SaveKeys.GetCarLevelKey(config.id);
            car.ReplaceLevel(
                _storageService.HasKey(levelKey) ? _storageService.GetInt(levelKey) : FirstLevel
            );
            car.isNew = _storageService.GetBool(SaveKeys.GetCarNewKey(config.id));
        }
    }

    private bool ReadFlag(string key, bool whenAbsent) =>
        _storageService.HasKey(key) ? _storageService.GetBool(key) : whenAbsent;
}

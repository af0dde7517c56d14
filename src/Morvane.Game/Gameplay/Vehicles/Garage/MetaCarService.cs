namespace Morvane;

/// <summary>The player's collection of cars: which are owned, which is driven and which the garage shows.</summary>
/// <remarks>Every query refills and returns the same list, so read a result before asking again.</remarks>
public sealed class MetaCarService(Contexts contexts)
{
    private readonly Group<MetaEntity> _carGroup = CarsWith(contexts);
    private readonly Group<MetaEntity> _selectedCarGroup = CarsWith(contexts, MetaMatcher.Selected);
    private readonly Group<MetaEntity> _activeCarGroup = CarsWith(contexts, MetaMatcher.Active);
    private readonly Group<MetaEntity> _unlockedCarGroup = CarsWith(contexts, MetaMatcher.Unlocked);
    private readonly Group<MetaEntity> _newCarGroup = CarsWith(
        contexts,
        MetaMatcher.Unlocked,
        MetaMatcher.New
    );
    private readonly List<MetaEntity> _buffer = [];

    public List<MetaEntity> GetCars() => _carGroup.GetEntities(_buffer);

    public List<MetaEntity> GetSelectedCars() => _selectedCarGroup.GetEntities(_buffer);

    public List<MetaEntity> GetUnlockedCars() => _unlockedCarGroup.GetEntities(_buffer);

    /// <summary>The cars that are unlocked and have not been selected since.</summary>
    public List<MetaEntity> GetNewCars() => _newCarGroup.GetEntities(_buffer);

    public MetaEntity? GetSelectedCar() => _selectedCarGroup.FirstOrDefault();

    public MetaEntity? GetActiveCar() => _activeCarGroup.FirstOrDefault();

    public MetaEntity? GetCarMetaEntity(CarConfig carConfig)
    {
        foreach (var car in _carGroup)
        {
            if (car.carConfig.value == carConfig)
                return car;
        }
        return null;
    }

    /// <summary>Shows a car in the garage, owned or not.</summary>
    public void SelectCar(MetaEntity entity)
    {
        ClearSelection();
        if (!entity.hasCarConfig)
            return;
        entity.isSelected = true;
        entity.isNew = false;
    }

    public void ClearSelection()
    {
        foreach (var car in _selectedCarGroup)
            car.isSelected = false;
    }

    /// <summary>Makes a car the one that the player drives, if it is owned.</summary>
    public void ActiveCar(MetaEntity? entity)
    {
        if (entity is not { isUnlocked: true })
            return;
        foreach (var car in _activeCarGroup)
            car.isActive = false;
        if (_carGroup.Contains(entity))
            entity.isActive = true;
    }

    /// <summary>Gives the player a car, unless it is owned already or not in the catalogue.</summary>
    public void UnlockCar(CarConfig carConfig)
    {
        if (GetCarMetaEntity(carConfig) is not { isUnlocked: false } car)
            return;
        car.isUnlocked = true;
        car.isNew = true;
    }

    private static Group<MetaEntity> CarsWith(Contexts contexts, params Matcher<MetaEntity>[] flags) =>
        contexts.meta.GetGroup(MetaMatcher.AllOf([MetaMatcher.Car, MetaMatcher.CarConfig, .. flags]));
}

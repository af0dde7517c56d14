namespace Morvane;

/// <summary>Shows one fact about one car of the garage. Without such a car it keeps what it shows.</summary>
public abstract class GarageCarView : LocalizedView
{
    protected MetaCarService Garage { get; private set; } = null!;

    protected abstract MetaEntity? Car { get; }

    [Inject]
    public void Init(Contexts contexts, MetaCarService metaCarService)
    {
        Garage = metaCarService;
        contexts.Listen(this).ToMeta(Register);
        Refresh();
    }

    /// <summary>The level of a car, which is 1 unless it has been given another.</summary>
    public static int LevelOf(MetaEntity car) => car.hasLevel ? car.level.value : 1;

    protected abstract void Register(MetaEntity listener);

    protected abstract void Show(CarConfig car);

    protected sealed override void Refresh()
    {
        if (Car is { } car)
            Show(car.carConfig.value);
    }
}

/// <summary>Follows the car that the player will drive.</summary>
public abstract class ActiveCarView : GarageCarView, IMetaAnyActiveListener
{
    protected sealed override MetaEntity? Car => Garage.GetActiveCar();

    public void OnAnyActive(MetaEntity entity) => Refresh();

    protected sealed override void Register(MetaEntity listener) => listener.AddMetaAnyActiveListener(this);
}

/// <summary>Follows the car that the player is looking at, which may be locked.</summary>
public abstract class SelectedCarView : GarageCarView, IMetaAnySelectedListener
{
    protected sealed override MetaEntity? Car => Garage.GetSelectedCar();

    public void OnAnySelected(MetaEntity entity) => Refresh();

    protected sealed override void Register(MetaEntity listener) => listener.AddMetaAnySelectedListener(this);
}

namespace Morvane;

/// <summary>One stage of the car model, applied in every step to each car that has its view.</summary>
public abstract class DrivingSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _cars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarMovementConfig, GameMatcher.Transform)
    );

    [Inject]
    private EngineTime _time = null!;

    /// <summary>The step's length without the time scale: slow motion leaves the controls as quick as ever.</summary>
    protected float Step => _time.FixedStep;

    public void Execute()
    {
        foreach (var car in _cars)
            Drive(car);
    }

    protected abstract void Drive(GameEntity car);

    /// <summary>Where the car's nose points, in the plane of the ground.</summary>
    protected static Vector3 GroundForward(GameEntity car) =>
        Vector3.Cross(car.transform.instance.Right, car.crossUp.value);

    protected static Vector3 GroundLeft(GameEntity car) =>
        Vector3.Cross(car.transform.instance.Forward, car.crossUp.value);

    protected static GroundSurface? SurfaceOf(GameEntity car) =>
        car.hasGroundSurface ? car.groundSurface.value : null;
}

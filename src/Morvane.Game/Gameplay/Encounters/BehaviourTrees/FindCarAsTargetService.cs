namespace Morvane;

/// <summary>Makes the first active car that is near enough the entity's target.</summary>
public sealed class FindCarAsTargetService : ServiceNode, IEntityBound
{
    /// <summary>How far off it notices a car.</summary>
    public float findDinstance = 15f;

    [Inject]
    private GameCarService _gameCarService = null!;

    public GameEntity? Entity { get; set; }

    protected override void RunTask()
    {
        if (Entity is not { hasTransform: true })
            return;

        foreach (var car in _gameCarService.GetActiveCars())
        {
            if (
                PositionOf(car) is { } position
                && Vector3.Distance(Entity.transform.instance.Position, position) < findDinstance
            )
            {
                Entity.ReplaceTarget(car);
                return;
            }
        }
    }

    private static Vector3? PositionOf(GameEntity car) =>
        car.hasTransform ? car.transform.instance.Position
        : car.hasPosition ? car.position.value
        : null;
}

namespace Morvane;

/// <summary>Keeps the active car on show while the menu is up.</summary>
public sealed class MainMenuSystems : InjectableFeature
{
    public MainMenuSystems(Contexts contexts)
    {
        Add(new SpawnActiveCarSystem(contexts));
        Add(new DestroyMainMenuCarSystem(contexts));
    }
}

public sealed class DestroyMainMenuCarSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.PreGameplay, GameState.Gameplay)
{
    [Inject]
    private IObjectPoolService _pool = null!;

    /// <summary>Hands the car on show, if there is one, back to the pool with its weapon.</summary>
    public static void TakeOffShow(MetaContext meta, IObjectPoolService pool)
    {
        if (!meta.hasMainMenuCar)
            return;

        if (meta.mainMenuCar.weapon is { } weapon)
            pool.Destroy(weapon);
        pool.Destroy(meta.mainMenuCar.car);
        meta.RemoveMainMenuCar();
    }

    protected override void OnEnter(GameState previous) => TakeOffShow(_contexts.meta, _pool);
}

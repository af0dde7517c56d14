namespace Morvane;

/// <summary>Opens the garage on the car that the player drives. A new car stays new.</summary>
public sealed class SelectActiveCarSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.MainMenu)
{
    private MetaCarService _metaCarService = null!;

    [Inject]
    public void Init(MetaCarService metaCarService) => _metaCarService = metaCarService;

    protected override void OnEnter(GameState previous)
    {
        _metaCarService.ClearSelection();
        _metaCarService.GetActiveCar()?.isSelected = true;
    }
}

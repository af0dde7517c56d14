namespace Morvane;

/// <summary>A developer's button that wipes the game context.</summary>
public sealed class DestroyGameContextButton : SceneBehaviour
{
    /// <summary>Not read.</summary>
    public GameState gameState;

    [Inject]
    private DestroyService _destroyService = null!;

    protected override void OnCreated() =>
        Owner.Require<Button>().Clicked += () => _destroyService.ResetGameContext();
}

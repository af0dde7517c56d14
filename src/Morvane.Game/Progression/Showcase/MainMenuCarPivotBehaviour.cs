namespace Morvane;

/// <summary>Marks where the active car stands in a menu scene.</summary>
public sealed class MainMenuCarPivotBehaviour : SceneBehaviour
{
    [Inject]
    private Contexts _contexts = null!;

    protected override void OnEnabled() => _contexts.meta.ReplaceMainMenuCarPivot(Transform);
}

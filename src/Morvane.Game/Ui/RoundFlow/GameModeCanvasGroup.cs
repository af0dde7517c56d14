using Morvane.Engine;

namespace Morvane;

/// <summary>Shows the canvas group beside it only in some game modes.</summary>
public sealed class GameModeCanvasGroup : SceneBehaviour, IAnyGameModeListener
{
    /// <summary>The modes in which it is shown.</summary>
    public List<GameMode> modes = [];

    /// <summary>Also switches the object on and off.</summary>
    public bool disableSceneObject;

    [Inject]
    public void Init(Contexts contexts)
    {
        contexts.Listen(this).ToMeta(listener => listener.AddAnyGameModeListener(this));
        if (contexts.meta.hasGameMode)
            Follow(contexts.meta.gameMode.current);
    }

    public void OnAnyGameMode(MetaEntity entity, GameMode current, GameMode previous) => Follow(current);

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    private void Follow(GameMode mode)
    {
        var isShown = modes.Contains(mode);
        Owner.Require<CanvasGroup>().SetActive(isShown);
        if (disableSceneObject)
            Owner.SetActive(isShown);
    }
}

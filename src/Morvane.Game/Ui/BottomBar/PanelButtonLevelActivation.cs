namespace Morvane;

/// <summary>Keeps a bar button locked until the player reaches an account level.</summary>
public sealed class PanelButtonLevelActivation : SceneBehaviour, IAnyCurrentPanelListener
{
    public int levelToActivate = 2;

    /// <summary>Active while the button is locked.</summary>
    public SceneObject LockImage = null!;

    /// <summary>Shows the level that unlocks the button.</summary>
    public Label number = null!;

    private MetaContext _meta = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        _meta = contexts.meta;
        contexts.Listen(this).ToUi(listener => listener.AddAnyCurrentPanelListener(this));
        number.SetNumber(levelToActivate);
    }

    public void OnAnyCurrentPanel(UiEntity entity)
    {
        var level = _meta.playerEntity is { hasLevel: true } player ? player.level.value : 1;
        var isLocked = level < levelToActivate;
        Owner.Require<ButtonWrapper>().Interactable = !isLocked;
        LockImage.SetActive(isLocked);
    }

    public override void Validate(ContentReport report) => this.RequireBeside<ButtonWrapper>(report);
}

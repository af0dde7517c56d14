namespace Morvane;

/// <summary>Shows the icons of the player's weapons, from the slot that comes first.</summary>
public sealed class EquippedItemsContainerWidget
    : SceneBehaviour,
        IGameLevelListener,
        IEquippedWeaponsListener,
        IAnyStageStateListener
{
    /// <summary>One per slot.</summary>
    public List<EquippedItemWidget> equippedItemWidgets = [];

    [Inject]
    private WeaponsService _weaponsService = null!;

    [Inject]
    public void Inject(Contexts contexts) =>
        contexts.Listen(this).ToPlayer(StartRound).ToGame(entity => entity.AddAnyStageStateListener(this));

    public void OnLevel(GameEntity entity, int value) => ShowWeapons();

    // A weapon from an upgrade box is fitted between level-ups, and would otherwise show only at the next one.
    public void OnEquippedWeapons(GameEntity entity, Dictionary<WeaponSlot, int> value) => ShowWeapons();

    public void OnAnyStageState(GameEntity entity, StageState value)
    {
        if (value is StageState.Finished or StageState.Failed)
            ShowWeapons();
    }

    private void StartRound(GameEntity player)
    {
        player.AddGameLevelListener(this);
        player.AddEquippedWeaponsListener(this);
        foreach (var widget in equippedItemWidgets)
            widget.SetActive(false);
        ShowWeapons();
    }

    private void ShowWeapons()
    {
        foreach (var (widget, weapon) in equippedItemWidgets.Zip(_weaponsService.GetPlayerEquippedWeapons()))
        {
            widget.SetImage(weapon.icon);
            widget.SetActive(true);
        }
    }
}

/// <summary>The icon of one weapon.</summary>
public sealed class EquippedItemWidget : SceneBehaviour
{
    public Image image = null!;

    public void SetActive(bool active) => Owner.SetActive(active);

    public void SetImage(Sprite? sprite) => image.Sprite = sprite;
}

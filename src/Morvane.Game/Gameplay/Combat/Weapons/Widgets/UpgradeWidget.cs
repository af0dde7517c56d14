namespace Morvane;

/// <summary>One upgrade on offer at a level-up.</summary>
public sealed class UpgradeWidget : SceneBehaviour
{
    /// <summary>Shows the upgrade's id as it stands.</summary>
    public Label nameLabel = null!;

    public Image icon = null!;

    [Inject]
    private LocalizationService _localization = null!;

    private Action? _onClick;

    public void SetupWidget(GameEntity upgradeEntity, Action onClick)
    {
        var upgrade = upgradeEntity.upgrade.value;
        nameLabel.Text = _localization.GetLocalizedText(upgrade.id, defaultText: upgrade.id);
        icon.Sprite = upgrade.icon;
        _onClick = onClick;
    }

    public void PerformOnClick() => _onClick?.Invoke();
}

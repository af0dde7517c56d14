namespace Morvane;

/// <summary>Lets a button show or hide the canvas group on this object.</summary>
public sealed class CanvasGroupSwitch : SceneBehaviour
{
    /// <summary>Whether controls answer while the group is shown.</summary>
    public bool interactable = true;

    /// <summary>Whether the shown group stops the pointer.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Whether the shown group is independent of those above it.</summary>
    public bool ignoreParentGroups;

    private CanvasGroup Group => field ??= Owner.Require<CanvasGroup>();

    public void Show() => Switch(true);

    public void Hide() => Switch(false);

    public void Toggle() => Switch(Group.Alpha != 1f);

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    private void Switch(bool isOn)
    {
        Group.Alpha = isOn ? 1f : 0f;
        Group.Interactable = isOn && interactable;
        Group.BlocksRaycasts = isOn && blocksRaycasts;
        Group.IgnoreParentGroups = isOn && ignoreParentGroups;
    }
}

namespace Morvane.Engine;

/// <summary>
/// Fades a subtree and switches its input as one. A group at alpha 0 still stops the pointer, but its controls take
/// no press, as they cannot be seen.
/// </summary>
[ShortForm(nameof(Alpha))]
public sealed class CanvasGroup : SceneBehaviour
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Buttons and toggles below answer. When off, they still stop the pointer.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below stop the pointer. When off, it passes through them.</summary>
    [Authored]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The groups above this one have no say below it.</summary>
    [Authored]
    public bool IgnoreParentGroups { get; set; }

    protected override void OnEnabled() => Runtime.Canvases.Groups.Add(this);

    protected override void OnDisabled() => Runtime.Canvases.Groups.Remove(this);

    /// <summary>How opaque the groups over an object leave its graphics; 0 when the object is switched off.</summary>
    public static float AlphaAt(Transform transform)
    {
        if (!transform.Owner.IsActiveInScene)
            return 0f;

        var alpha = 1f;
        for (Transform? at = transform; at is not null; at = at.Parent)
        {
            if (at.Owner.Find<CanvasGroup>() is not { Enabled: true } group)
                continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }

        return alpha;
    }

    /// <summary>Whether the groups over an object let its buttons answer.</summary>
    public static bool AllowsInteraction(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.Owner.Find<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (!group.Interactable || group.IgnoreParentGroups)
                return group.Interactable;
        }

        return true;
    }
}

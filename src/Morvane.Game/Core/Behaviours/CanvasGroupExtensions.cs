namespace Morvane;

public static class CanvasGroupExtensions
{
    /// <summary>Shows the group and lets it take the pointer, or hides it and lets the pointer through.</summary>
    public static void SetActive(this CanvasGroup canvasGroup, bool active)
    {
        canvasGroup.Alpha = active ? 1f : 0f;
        canvasGroup.Interactable = active;
        canvasGroup.BlocksRaycasts = active;
    }
}

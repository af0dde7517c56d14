namespace Morvane;

public static class CanvasGroupTransitions
{
    public static void SetTakesInput(this CanvasGroup group, bool takesInput) =>
        group.Interactable = group.BlocksRaycasts = takesInput;

    /// <summary>Fades in or out on real time, in place of any fade under way. Input follows at once.</summary>
    public static void Fade(this CanvasGroup group, bool isShown, float seconds)
    {
        group.KillTweens();
        group.SetTakesInput(isShown);
        group.TweenAlpha(isShown ? 1f : 0f, seconds).Unscaled();
    }
}

/*
 * Keeps requested popups in a queue whose head is the one on screen. ShowPopup opens a popup
 * directly only if the queue was empty; otherwise it waits until a layout raises OnPopupClosed,
 * which removes the head and opens the next. OnPopupClosing comes earlier, at the start of the
 * fade-out, so that the dark layer can fade along with the last popup.
 */
namespace Morvane;

/// <summary>Shows popups one at a time, in the order they were asked for, over a dark layer.</summary>
public sealed class PopupService : SceneBehaviour
{
    private const float FadeSeconds = 0.3f;

    public CanvasGroup backgroundLayer = null!;
    public PopupGeneralInfoUI generalInfoPopupLayout = null!;
    public PopupPromptUI promptPopupLayout = null!;

    private readonly Queue<PopupData> _popups = new();
    private ValueTween<float> _backgroundTween = null!;
    private bool _backgroundActive;

    public void ShowPopup(PopupData data)
    {
        // Open casts whatever is not a prompt to the general kind, so other kinds must be stopped
        // before they enter the queue.
        if (data is not (PopupGeneralInfoData or PopupPromptData))
        {
            Runtime.Log.Warning($"Skipped the popup {data}: there is no layout for its kind.");
            return;
        }

        _popups.Enqueue(data);
        // Needed with a filled queue too: a button's callback may ask for a popup while the last
        // one fades out. The layer is then turned back on, the count is 2, and the new popup opens
        // once the old one has closed.
        SetBackgroundActive(true);
        if (_popups.Count == 1)
            Open(data);
    }

    protected override void OnCreated()
    {
        PopupEvents.OnPopupClosing.Add(OnPopupClosing);
        PopupEvents.OnPopupClosed.Add(OnPopupClosed);
        backgroundLayer.SetActive(false);
        // One tween serves both directions. Its completion reads the current flag, so the pointer
        // is released only after a fade to 0.
        _backgroundTween = backgroundLayer
            .TweenAlpha(1f, FadeSeconds)
            .OnComplete(() => backgroundLayer.BlocksRaycasts = _backgroundActive)
            .Unscaled()
            .Kept()
            .Paused();
    }

    protected override void OnDestroyed()
    {
        PopupEvents.OnPopupClosing.Remove(OnPopupClosing);
        PopupEvents.OnPopupClosed.Remove(OnPopupClosed);
    }

    private void Open(PopupData data)
    {
        if (data is PopupPromptData prompt)
            promptPopupLayout.Open(prompt);
        else
            generalInfoPopupLayout.Open((PopupGeneralInfoData)data);
    }

    private void OnPopupClosing()
    {
        // The closing popup is still in the queue, so a count of 1 means that none follows it.
        if (_popups.Count == 1)
            SetBackgroundActive(false);
    }

    private void OnPopupClosed(PopupData data)
    {
        // The next popup is only peeked at, as it must stay at the head while it is shown.
        if (_popups.TryDequeue(out _) && _popups.TryPeek(out var next))
            Open(next);
    }

    private void SetBackgroundActive(bool isActive)
    {
        if (_backgroundActive == isActive)
            return;

        _backgroundActive = isActive;
        // The layer stops the pointer during both fades.
        backgroundLayer.BlocksRaycasts = true;
        _backgroundTween.RestartTowards(isActive ? 1f : 0f);
    }
}

public sealed class PopupsInstaller : SceneInstaller
{
    public PopupService service = null!;

    public override void InstallBindings(Container container) => container.BindInstance(service);
}

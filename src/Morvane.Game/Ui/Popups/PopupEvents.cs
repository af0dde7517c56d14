namespace Morvane;

/// <summary>How layouts tell the service that their popup is leaving. Listeners withdraw when destroyed.</summary>
public static class PopupEvents
{
    public static readonly BetterEvent OnPopupClosing = new();
    public static readonly BetterEvent<PopupData> OnPopupClosed = new();
}

/*
 * Runs a popup through its two transitions and reports them to PopupEvents. Open stores the data,
 * fills the texts through InitData and restarts the pop-in; Close starts the fade-out, whose
 * completion hands the same data to OnPopupClosed. Both tweens are built once in OnCreated and
 * reused, so Open and Close need it to have run.
 */
namespace Morvane;

/// <summary>The layout for one kind of popup. It pops in and fades out, on real time.</summary>
public abstract class PopupUI<T> : SceneBehaviour
    where T : PopupData
{
    private const float TransitionSeconds = 0.3f;

    public Label titleText = null!;
    public Label mainText = null!;

    private CanvasGroup _group = null!;
    private Tween _opening = null!;
    private Tween _closing = null!;

    protected T popupData { get; private set; } = null!;

    public void Open(T data)
    {
        popupData = data;
        InitData(data);
        // The fade-out of the previous popup left the group transparent, so it is reset before the
        // pop-in.
        _closing.Rewind();
        _group.Alpha = 1f;
        _opening.Restart();
    }

    public void Close()
    {
        PopupEvents.OnPopupClosing.Invoke();
        // Completing the pop-in turns raycasts on, so it must come before they are turned off;
        // otherwise the fading popup could be clicked again.
        _opening.Complete();
        _group.BlocksRaycasts = false;
        _closing.Play();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected abstract void InitData(T data);

    protected override void OnCreated()
    {
        _group = Owner.Require<CanvasGroup>();
        _group.BlocksRaycasts = false;
        // The scale found at creation is the size to grow to. Clicks are accepted only once it is
        // reached.
        _opening = Transform
            .TweenScale(Transform.LocalScale, TransitionSeconds)
            .From(Vector3.Zero)
            .SetEase(Ease.OutBack)
            .OnComplete(() => _group.BlocksRaycasts = true)
            .Unscaled()
            .Kept()
            .Paused();
        _closing = _group
            .TweenAlpha(0f, TransitionSeconds)
            .OnComplete(() => PopupEvents.OnPopupClosed.Invoke(popupData))
            .Unscaled()
            .Kept()
            .Paused();
    }

    /// <summary>Makes a button close the popup and then run one of its callbacks.</summary>
    protected void CloseOn(Button button, Func<T, Action?> callback) =>
        button.Clicked += () =>
        {
            // The callback runs while the popup is still fading out. If it is null, the button
            // just closes.
            Close();
            callback(popupData)?.Invoke();
        };
}

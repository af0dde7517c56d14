namespace Morvane;

/// <summary>
/// Tells in a strip across the screen that progress cannot be saved, and where and why, and tells again once
/// it is saved again. It neither pauses nor takes the pointer, so a round plays on beneath it, and it shows
/// alike in the menu and in a round.
/// </summary>
public sealed class SaveFailureBanner : LocalizedView
{
    private const float FadeSeconds = 0.3f;

    public Label text = null!;

    /// <summary>
    /// Seconds of real time that each message stays in sight; they do not run while the strip makes way for
    /// something that lies in its place.
    /// </summary>
    public float shownSeconds = 10f;

    [Inject]
    private IStorageService _storage = null!;

    [Inject]
    private LocalizationService _localization = null!;

    private CanvasGroup _group = null!;
    private Tween _fading = null!;
    private SaveFailure? _told;

    /// <summary>The failure that ended when saving worked again, while the strip tells that it did.</summary>
    private SaveFailure? _mended;
    private float _secondsLeft;

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<CanvasGroup>(report);
        report.RequirePositive(shownSeconds);
    }

    protected override void OnCreated()
    {
        _group = Owner.Require<CanvasGroup>();
        _group.Alpha = 0f;
        _group.BlocksRaycasts = false;
        _fading = _group.TweenAlpha(0f, FadeSeconds).Unscaled().Kept().Paused();
    }

    protected override void OnFrame()
    {
        // Told when saving stops working, when it works again and when what is not kept changes, not at every
        // save that fails.
        var failure = _storage.LastSaveFailure;
        if ((failure is null, failure?.IsProgressSaved) != (_told is null, _told?.IsProgressSaved))
        {
            _mended = failure is null ? _told : null;
            _told = failure;
            Refresh();
            _fading.Rewind();
            _group.Alpha = 1f;
            _secondsLeft = shownSeconds;
        }

        if (_secondsLeft <= 0f || CanvasGroup.AlphaAt(text.Transform) < 1f)
            return;
        _secondsLeft -= Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f)
            _fading.Play();
    }

    /// <summary>Words what the strip tells in the present language, without showing it again.</summary>
    protected override void Refresh()
    {
        if (_told is { } failure)
            text.Text = _localization.GetLocalizedTextFormatted(
                failure.IsProgressSaved ? "settings_save_failed_text" : "save_failed_text",
                ShownPath.InText(failure.Folder),
                _localization.ReasonOf(failure)
            );
        else if (_mended is { } mended)
            text.Text = _localization.GetLocalizedText(
                mended.IsProgressSaved ? "settings_save_mended_text" : "save_mended_text"
            );
    }
}

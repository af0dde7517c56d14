namespace Morvane;

/// <summary>
/// Tells in a strip across the screen that progress cannot be saved, and where and why, for as long as saving
/// fails, and tells once it is saved again. It neither pauses nor takes the pointer, so a round plays on beneath
/// it. In the menu and over a round's result the whole strip stays in sight; in a round it shows for a while and
/// then leaves a short line in its place, which also stands in while the strip makes way for a hint.
/// </summary>
public sealed class SaveFailureBanner : LocalizedView
{
    private const float FadeSeconds = 0.3f;

    public Label text = null!;

    /// <summary>The short line of a round, which lies clear of play.</summary>
    public CanvasGroup shortLine = null!;

    /// <summary>The words of the short line.</summary>
    public Label shortText = null!;

    /// <summary>
    /// Seconds of real time that the whole strip stays in sight in a round before it leaves the short line, and
    /// that it tells that saving works again; they do not run while the strip makes way for something that lies
    /// in its place.
    /// </summary>
    public float shownSeconds = 10f;

    [Inject]
    private IStorageService _storage = null!;

    [Inject]
    private LocalizationService _localization = null!;

    [Inject]
    private Contexts _contexts = null!;

    private CanvasGroup _group = null!;
    private Tween _fading = null!;
    private SaveFailure? _told;

    /// <summary>The failure that ended when saving worked again, while the strip tells that it did.</summary>
    private SaveFailure? _mended;
    private float _secondsLeft;

    /// <summary>In a round that the loading cover has uncovered, with no framed window such as the pause on top of it.</summary>
    private bool IsPlaying =>
        _contexts.meta.CurrentState is GameState.PreGameplay or GameState.Gameplay
        && !_contexts.meta.isLoadingScreenVisible
        && !(_contexts.ui.hasWindowStack && FramedWindow.IsOnTop(_contexts.ui.windowStack.value));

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
        shortLine.Alpha = 0f;
        shortLine.BlocksRaycasts = false;
        _fading = _group.TweenAlpha(0f, FadeSeconds).Unscaled().Kept().Paused();
    }

    protected override void OnFrame()
    {
        // Told anew when saving stops working, when it works again and when what is not kept changes, not at
        // every save that fails.
        var failure = _storage.LastSaveFailure;
        if ((failure is null, failure?.IsProgressSaved) != (_told is null, _told?.IsProgressSaved))
        {
            _mended = failure is null ? _told : null;
            _told = failure;
            Refresh();
            Show();
        }

        var isPlaying = IsPlaying;
        if (_told is not null && !isPlaying)
        {
            // Back in full wherever the player is not playing, and for its whole time in the next round.
            if (_secondsLeft < shownSeconds)
                Show();
        }
        else if (_secondsLeft > 0f && CanvasGroup.AlphaAt(text.Transform) >= 1f)
        {
            _secondsLeft -= Time.UnscaledDeltaTime;
            if (_secondsLeft <= 0f)
                _fading.Play();
        }

        shortLine.Alpha = _told is not null && isPlaying ? 1f - CanvasGroup.AlphaAt(text.Transform) : 0f;
    }

    private void Show()
    {
        _fading.Rewind();
        _group.Alpha = 1f;
        _secondsLeft = shownSeconds;
    }

    /// <summary>Words what the strip tells in the present language, without showing it again.</summary>
    protected override void Refresh()
    {
        if (_told is { } failure)
        {
            ShownPath.Fit(
                text,
                failure.Folder,
                path =>
                    _localization.GetLocalizedTextFormatted(
                        failure.IsProgressSaved ? "settings_save_failed_text" : "save_failed_text",
                        path,
                        _localization.ReasonOf(failure)
                    )
            );
            shortText.Text = _localization.GetLocalizedText(
                failure.IsProgressSaved ? "settings_save_failed_short_text" : "save_failed_short_text"
            );
        }
        else if (_mended is { } mended)
            text.Text = _localization.GetLocalizedText(
                mended.IsProgressSaved ? "settings_save_mended_text" : "save_mended_text"
            );
    }
}

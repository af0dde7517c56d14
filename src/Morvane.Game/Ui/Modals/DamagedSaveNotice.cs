namespace Morvane;

/// <summary>
/// Tells the player once, when the menu first shows, that saved progress did not load and where it is, and that
/// the last session ended without its last save.
/// </summary>
public sealed class DamagedSaveNotice : SceneBehaviour
{
    private const float PathLineHeight = 70f;

    [Inject]
    private IStorageService _storage = null!;

    [Inject]
    private ModalService _modals = null!;

    [Inject]
    private LocalizationService _localization = null!;

    [Inject]
    private Contexts _contexts = null!;

    [Inject(Optional = true)]
    private UnsavedEnding? _unsavedEnding = null;

    private bool IsMenuSettled => _contexts.IsMenuStaying && !_contexts.meta.isLoadingScreenVisible;

    protected override void OnFrame()
    {
        if (_storage.KeptAside.Count == 0 && _unsavedEnding is null)
        {
            Enabled = false;
            return;
        }
        if (!IsMenuSettled)
            return;

        Enabled = false;
        if (_storage.KeptAside.Count > 0)
            Show("save_damaged_text", _storage.KeptAside.Select(BreakablePath).ToList());
        // Shown above the other, since what it tells happened first.
        if (_unsavedEnding is { Failure: var failure })
        {
            Show(
                "save_unkept_text",
                [
                    ShownPath.ShortenMiddle(failure.Folder + Path.DirectorySeparatorChar),
                    $"({_localization.ReasonOf(failure)})",
                ]
            );
            _unsavedEnding.Told?.Invoke();
        }
    }

    /// <param name="lines">Each on lines of its own, beside the text.</param>
    private void Show(string text, List<string> lines) =>
        _modals.ShowModal(
            ModalWindowParams
                .Default(_localization)
                .SetContent(_localization.GetLocalizedText(text))
                .SetContentRight(string.Join('\n', lines))
                .SetImageLayoutHeight(PathLineHeight * lines.Sum(line => line.Count(c => c == '\n') + 1))
                .SetButtons(new ButtonSetUp(_localization.GetLocalizedText("ok")))
        );

    /// <summary>The folder and the name go on lines of their own; the log has the folder whole.</summary>
    private static string BreakablePath(string path) =>
        Path.GetDirectoryName(path) is { Length: > 0 } folder
            ? $"{ShownPath.ShortenMiddle(folder + Path.DirectorySeparatorChar)}\n{Path.GetFileName(path)}"
            : path;
}

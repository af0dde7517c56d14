namespace Morvane;

/// <summary>
/// Tells the player once, when the menu first shows, that saved progress did not load and where it is, that the
/// settings of this device could not be read and where they are, and that the last session ended without its last
/// save; and, when the menu shows again, where a save that another
/// program put in the place of the player's own during play is kept.
/// </summary>
public sealed class DamagedSaveNotice : SceneBehaviour
{
    /// <summary>The room that the notice gives a line of a folder or of what follows it.</summary>
    private const float PathLineHeight = 70f;

    /// <summary>How many lines a folder may take before it shrinks.</summary>
    private const int FolderLines = 3;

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

    private bool _isStartTold;
    private int _toldInPlay;

    protected override void OnFrame()
    {
        if (!IsMenuSettled)
            return;

        if (!_isStartTold)
        {
            _isStartTold = true;
            if (_storage.KeptProgress is { } kept)
                Show(TextOf(kept), [Shown(kept.Path)]);
            if (_storage.UnreadSettings is { } unread)
                Show("settings_unread_text", [Shown(unread)]);
            // Shown above the other, since what it tells happened first.
            if (_unsavedEnding is { Failure: var failure })
            {
                Show("save_unkept_text", [(failure.Folder, $"({_localization.ReasonOf(failure)})")]);
                _unsavedEnding.Told?.Invoke();
            }
        }

        // A save that another program put back while a round went on is told once the menu is back.
        var keptInPlay = _storage.KeptAsideInPlay;
        if (keptInPlay.Count <= _toldInPlay)
            return;
        Show("save_set_aside_text", keptInPlay.Skip(_toldInPlay).Select(Shown).ToList());
        _toldInPlay = keptInPlay.Count;
    }

    private static string TextOf(KeptProgress kept) =>
        (kept.IsFile, kept.IsLatestSaveLoaded) switch
        {
            (true, false) => "save_damaged_text",
            (true, true) => "save_damaged_latest_text",
            (false, false) => "save_not_a_file_text",
            (false, true) => "save_not_a_file_latest_text",
        };

    /// <param name="paths">
    /// Each folder on lines of its own beside the text, followed by a line of its own; a folder that a file's name
    /// follows ends in a separator, as in a path.
    /// </param>
    private void Show(string text, List<(string Folder, string After)> paths) =>
        _modals.ShowModal(
            ModalWindowParams
                .Default(_localization)
                .SetContent(_localization.GetLocalizedText(text))
                .SetContentRight(label =>
                    ShownPath.Fit(
                        label,
                        paths.Select(path => path.Folder).ToList(),
                        folders =>
                            string.Join(
                                '\n',
                                folders.Zip(
                                    paths,
                                    (folder, path) =>
                                        path.Folder.Length > 0 ? $"{folder}\n{path.After}" : path.After
                                )
                            )
                    )
                )
                .SetImageLayoutHeight(PathLineHeight * (FolderLines + 1) * paths.Count)
                .SetButtons(new ButtonSetUp(_localization.GetLocalizedText("ok")))
        );

    /// <summary>The folder, if the path names one, and the file's name on a line of its own.</summary>
    private static (string Folder, string After) Shown(string path) =>
        (
            Path.GetDirectoryName(path) is { Length: > 0 } folder
                ? Path.EndsInDirectorySeparator(folder)
                    ? folder
                    : folder + Path.DirectorySeparatorChar
                : "",
            Path.GetFileName(path)
        );
}

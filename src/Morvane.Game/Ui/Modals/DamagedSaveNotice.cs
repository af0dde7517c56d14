namespace Morvane;

/// <summary>Tells the player once, when the menu first shows, that saved progress did not load and where it is.</summary>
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

    private bool IsMenuSettled => _contexts.IsMenuStaying && !_contexts.meta.isLoadingScreenVisible;

    protected override void OnFrame()
    {
        if (_storage.KeptAside.Count == 0)
        {
            Enabled = false;
            return;
        }
        if (!IsMenuSettled)
            return;

        Enabled = false;
        var paths = _storage.KeptAside.Select(BreakablePath).ToList();
        _modals.ShowModal(
            ModalWindowParams
                .Default(_localization)
                .SetContent(_localization.GetLocalizedText("save_damaged_text"))
                .SetContentRight(string.Join('\n', paths))
                .SetImageLayoutHeight(
                    PathLineHeight * paths.Sum(path => path.Count(line => line == '\n') + 1)
                )
                .SetButtons(new ButtonSetUp(_localization.GetLocalizedText("ok")))
        );
    }

    /// <summary>The folder and the name go on lines of their own; the log has the folder whole.</summary>
    private static string BreakablePath(string path) =>
        Path.GetDirectoryName(path) is { Length: > 0 } folder
            ? $"{ShownPath.ShortenMiddle(folder + Path.DirectorySeparatorChar)}\n{Path.GetFileName(path)}"
            : path;
}

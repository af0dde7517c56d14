namespace Morvane;

/// <summary>
/// Looks at the saves before anything loads them, and where one does not load yet, reads it again until it settles
/// while the window says that the saved progress is being checked: a damaged save is told from one that a disk or
/// a program has not finished giving only over some seconds, and the player would otherwise see no sign of life.
/// </summary>
public sealed class SavedProgressCheck : SceneBehaviour
{
    private static readonly string[] Saves =
    [
        EncryptedFileStorage.cloudFileName,
        EncryptedFileStorage.localFileName,
    ];

    /// <summary>Shows the words; hidden unless a save is being checked.</summary>
    public CanvasGroup group = null!;

    /// <summary>Gets the words, in the device's language, as the player's own is in the saves being checked.</summary>
    public Label caption = null!;

    /// <summary>The code of the words in the texts.</summary>
    public string text = "";

    /// <summary>The texts that hold the words.</summary>
    public LocalizationInstaller localization = null!;

    /// <summary>Returns once each save loads, or has settled as it is, or cannot be read, which the load tells.</summary>
    public async Task Settle()
    {
        var settings = Runtime.Content.Load<SaveSettings>(SaveSettings.Path);
        foreach (var name in Saves)
        {
            try
            {
                var files = Runtime.Host.Files;
                if (!files.IsFile(name) || files.SizeOf(name) > SaveFile.LargestReadable)
                    continue;
                var settling = new SaveSettling(name, files, contents => SaveFile.Loads(contents, settings));
                settling.Read();
                while (!settling.IsSettled && !settling.IsOverdue)
                {
                    Show();
                    if (files.CatchUp > TimeSpan.Zero)
                        await Runtime.Scheduler.RealDelay((float)files.CatchUp.TotalSeconds);
                    settling.Read();
                }
                settling.KeepForLoad();
            }
            // The load reads the file again, and tells what keeps it from it.
            catch (Exception exception) when (exception.IsFileFailure()) { }
        }
        // Nothing of it is needed once the saves have settled.
        Owner.Destroy();
    }

    private void Show()
    {
        if (group.Alpha > 0f)
            return;
        var language = LanguageInfo.OfCulture(Runtime.Host.Device.Language) ?? LanguageInfo.All[0];
        Runtime.Canvases.Language = language.Tag;
        caption.Text =
            localization
                .localizationStorage.localizations.FirstOrDefault(element => element.code == text)
                ?.Localize(language.Language)
            ?? "";
        group.Alpha = 1f;
    }
}

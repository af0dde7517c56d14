using System.Globalization;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// What a refused start shows: its own words, which exist only in English, under a heading and on a button in the
/// player's language.
/// </summary>
internal sealed record RefusalWords(string Heading, string Message, string Button, string LanguageTag)
{
    private const string TextsPath = "texts/dialogs";
    private const string HeadingCode = "attention_header";
    private const string ButtonCode = "ok";

    /// <summary>How long the content and the saved language are waited for; a disk that fails may hold them.</summary>
    private static readonly TimeSpan LongestLookup = TimeSpan.FromSeconds(2);

    public static RefusalWords English(string message) => new("ATTENTION", message, "OK", "en");

    /// <summary>
    /// The language saved on this device where the folder is known, as the game chooses it at start, else the
    /// system's. Content that cannot be loaded, or a language that it has no text for, gives English.
    /// </summary>
    /// <param name="folder">The data folder; null where its path cannot name it.</param>
    public static RefusalWords For(string message, string? folder)
    {
        var lookup = Task.Run(() => Localised(message, folder));
        return lookup.Wait(LongestLookup) ? lookup.Result : English(message);
    }

    private static RefusalWords Localised(string message, string? folder)
    {
        try
        {
            var content = GameContent.Open();
            var saved = folder is null ? null : SavedLanguage(folder, content);
            var language =
                saved
                ?? LanguageInfo.OfCulture(CultureInfo.CurrentUICulture.Name)
                ?? LanguageInfo.Of(LocalizationService.Language.en_US)!;
            var texts = content.Load<TextTable>(TextsPath).rows;
            return
                texts[HeadingCode].GetValueOrDefault(language.Tag) is { Length: > 0 } heading
                && texts[ButtonCode].GetValueOrDefault(language.Tag) is { Length: > 0 } button
                ? new RefusalWords(heading, message, button, language.Tag)
                : English(message);
        }
        // The words are told in English whatever keeps their translation away, as the refusal itself may be that
        // the content or the saves cannot be read.
        catch (Exception)
        {
            return English(message);
        }
    }

    /// <summary>
    /// Reads the device's settings where they lie, without making the folder or taking it: another copy may hold
    /// it, or the start may be refused before this copy took it.
    /// </summary>
    private static LanguageInfo? SavedLanguage(string folder, ContentLibrary content)
    {
        if (!Directory.Exists(folder))
            return null;
        var settings = content.Load<SaveSettings>(SaveSettings.Path);
        using var files = new DiskFileStore(folder);
        using var storage = EncryptedFileStorage.OpenDeviceSettingsToRead(files, settings, new Log());
        var chosen = (LocalizationService.Language)
            storage.GetInt(SaveKeys.currentLanguage, (int)LocalizationService.Language.None);
        return chosen is LocalizationService.Language.None ? null : LanguageInfo.Of(chosen);
    }
}

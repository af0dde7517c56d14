/*
 * Keeps the chosen language in storage and answers text lookups from a dictionary built out of
 * LocalizationStorage. Initialize must run before anything else that touches the stored language
 * or the texts, as it supplies both sources. Setting CurrentLanguage stores the choice, updates
 * the canvases and then raises OnLanguageChange, on which labels and views look their texts up
 * again.
 */
using System.Globalization;
using Language = Morvane.LocalizationService.Language;

namespace Morvane;

/// <summary>Chooses the player's language and looks texts up in it.</summary>
public sealed class LocalizationService(
    Language defaultLanguage,
    List<Language> supportedLanguages,
    IHost host,
    CanvasSystem canvases
)
{
    public const string saveKey = SaveKeys.currentLanguage;
    private const string MissingCodePrefix = "[no code]";

    private readonly Dictionary<string, LocalizationElement> _localizations = [];
    private IStorageService _storageService = null!;
    private LocalizationStorage _localizationStorage = null!;

    public event Action? OnLanguageChange;

    /// <summary>The numbers are stored in save files.</summary>
    public enum Language
    {
        /// <summary>
        /// LanguageInfo.Of uses the number as an index into LanguageInfo.All, so both must keep the
        /// same order. None is 12, one past the last entry, and so has no LanguageInfo.
        /// </summary>
        en_US,
        PL,
        DE,
        FR,
        ES,
        PTBR,
        ZHT,
        KO,
        RU,
        JA,
        IT,
        ZHS,
        None,
    }

    /// <summary>The stored choice, which starts as the device's language.</summary>
    public Language ManualLanguage
    {
        get => SupportedLanguage((Language)_storageService.GetInt(saveKey, (int)defaultLanguage));
        // Stores the value unchecked, since the getter replaces an unsupported one. Unlike
        // CurrentLanguage, it neither updates the canvases nor raises the event.
        set => _storageService.SetInt(saveKey, (int)value);
    }

    public Language CurrentLanguage
    {
        // ManualLanguage has already swapped an unsupported value for the default, so None arrives
        // here only if it is itself supported or the default.
        get =>
            ManualLanguage is var chosen and not Language.None
                ? chosen
                : SupportedLanguage(DeviceLanguage?.Language ?? defaultLanguage);
        set
        {
            // Stored first, because the steps below read CurrentLanguage back from storage.
            ManualLanguage = value;
            ChooseLetterForms();
            OnLanguageChange?.Invoke();
        }
    }

    public List<string> Tags => [.. _localizations.Keys];

    private LanguageInfo? DeviceLanguage => LanguageInfo.OfCulture(host.Device.Language);

    public static string GetLanguageText(Language language) =>
        LanguageInfo.Of(language)?.DisplayName ?? "NONE";

    public static Language MapSystemLanguage(string cultureName) =>
        LanguageInfo.OfCulture(cultureName)?.Language ?? Language.None;

    [Inject]
    public void Initialize(IStorageService storageService, LocalizationStorage localizationStorage)
    {
        _storageService = storageService;
        _localizationStorage = localizationStorage;
        storageService.SetDontSync(saveKey);
        // On a first run "pt-BR" matches the tag "pt" and stores PTBR, 5. A device language
        // without a match stores None, which reads back as the default unless None is supported.
        if (!storageService.HasKey(saveKey))
            ManualLanguage = MapSystemLanguage(host.Device.Language);

        RecalculateLocalizationDictionary();
        ChooseLetterForms();
    }

    public Language SupportedLanguage(Language lang) =>
        supportedLanguages.Contains(lang) ? lang : defaultLanguage;

    public string GetLocalizedText(string? code) => GetLocalizedText(code, CurrentLanguage);

    public string GetLocalizedText(string? code, Language language) =>
        GetLocalizedText(code, language, MissingCodePrefix + code);

    public string GetLocalizedText(string? code, string defaultText) =>
        GetLocalizedText(code, CurrentLanguage, defaultText);

    public string GetLocalizedText(string? code, Language language, string defaultText)
    {
        if (string.IsNullOrEmpty(code))
            return "";

        // Only an absent row gives the default text; a row whose text is empty gives an empty
        // string. A backslash followed by n in the table becomes a line break, but the default
        // text is returned unconverted.
        return _localizations.TryGetValue(code, out var element)
            ? element.Localize(language).Replace(@"\n", "\n")
            : defaultText;
    }

    /// <summary>Fills the text's placeholders, "{0}" and so on.</summary>
    public string GetLocalizedTextFormatted(string? code, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetLocalizedText(code), arguments);

    /// <summary>
    /// LocalizationStorage caches its element list once read, so a later call rebuilds from the
    /// same elements.
    /// </summary>
    public void RecalculateLocalizationDictionary()
    {
        _localizations.Clear();
        // The first element with a given code wins, and later duplicates are ignored.
        foreach (var element in _localizationStorage.localizations.Where(element => element.code.Length > 0))
            _localizations.TryAdd(element.code, element);
    }

    /// <summary>
    /// A language without a LanguageInfo leaves the canvases' tag as it was.
    /// </summary>
    private void ChooseLetterForms() =>
        canvases.Language = LanguageInfo.Of(CurrentLanguage)?.Tag ?? canvases.Language;
}

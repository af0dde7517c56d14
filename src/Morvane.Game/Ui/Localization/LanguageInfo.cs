using static Morvane.LocalizationService;

namespace Morvane;

/// <summary>A language, its tag in text files and on the device, and its own name for itself.</summary>
public sealed record LanguageInfo(Language Language, string Tag, string DisplayName)
{
    public static IReadOnlyList<LanguageInfo> All { get; } =
    [
        new(Language.en_US, "en", "ENGLISH"),
        new(Language.PL, "pl", "POLSKI"),
        new(Language.DE, "de", "DEUTSCH"),
        new(Language.FR, "fr", "FRANÇAIS"),
        new(Language.ES, "es", "ESPAÑOL"),
        new(Language.PTBR, "pt", "PORTUGUÊS"),
        new(Language.ZHT, "zh-Hant", "繁體中文"),
        new(Language.KO, "ko", "한국어"),
        new(Language.RU, "ru", "РУССКИЙ"),
        new(Language.JA, "ja", "日本語"),
        new(Language.IT, "it", "ITALIANO"),
        new(Language.ZHS, "zh-Hans", "简体中文"),
    ];

    public static LanguageInfo? Of(Language language) => All.ElementAtOrDefault((int)language);

    /// <summary>The language of a culture name such as "pt-BR" or "zh_TW".</summary>
    public static LanguageInfo? OfCulture(string name) =>
        name.ToLowerInvariant().Split('-', '_') switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => Of(Language.ZHT),
            ["zh", ..] => Of(Language.ZHS),
            var parts => All.FirstOrDefault(info => info.Tag == parts[0]),
        };
}

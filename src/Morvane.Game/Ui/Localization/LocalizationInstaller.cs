using static Morvane.LocalizationService;

namespace Morvane;

public sealed class LocalizationInstaller : AssetInstaller
{
    /// <summary>Shown to players whose language is not supported.</summary>
    public Language defaultLanguage;

    /// <summary>The languages that the game may be shown in.</summary>
    public List<Language> supportedLanguages = [];

    public LocalizationStorage localizationStorage = null!;

    public override void InstallBindings(Container container)
    {
        // Made at once, since it has to declare its key as local before the first save.
        container.Bind<LocalizationService>().WithArguments(defaultLanguage, supportedLanguages).NonLazy();
        container.BindInstance(localizationStorage);
    }
}

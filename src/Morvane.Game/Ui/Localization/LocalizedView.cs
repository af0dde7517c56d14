using System.Globalization;

namespace Morvane;

/// <summary>
/// A view that shows names and formats from content. Each is looked up as a code of the text table, and is shown
/// as written when the table has no such row.
/// </summary>
public abstract class LocalizedView : SceneBehaviour
{
    private LocalizationService _localization = null!;

    [Inject]
    public void FollowLanguage(LocalizationService localization)
    {
        _localization = localization;
        localization.OnLanguageChange += Refresh;
        WhenDestroyed(() => localization.OnLanguageChange -= Refresh);
    }

    /// <summary>Shows the present state; also called when the language changes.</summary>
    protected abstract void Refresh();

    protected string Translate(string text) => _localization.GetLocalizedText(text, defaultText: text);

    protected string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(format), values);
}

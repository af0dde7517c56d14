namespace Morvane;

/// <summary>Shows a text of the table in the label on its object, and follows the language.</summary>
[ShortForm(nameof(_localizeCode), nameof(uppercaseMode))]
public sealed class LocalizeLabel : BaseInitializable
{
    private const char Quote = '"';

    /// <summary>Shows the text in capitals.</summary>
    public bool uppercaseMode = true;

    /// <summary>A code, or codes and quoted literals joined by "+". When empty, the label's own text is taken.</summary>
    [Authored]
    private string _localizeCode = "";

    [Inject]
    private LocalizationService _localization = null!;

    private Label Label => field ??= Owner.Require<Label>();

    [Inject]
    public override void Init() => ChangeText();

    public void SetLocalizedText(string code)
    {
        _localizeCode = code;
        ChangeText();
    }

    public void OnGameRestart() => _localization.OnLanguageChange -= ChangeText;

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<Label>(report);
        var composition = _localizeCode.Length > 0 ? _localizeCode : Owner.Find<Label>()?.Text ?? "";
        foreach (var code in PartsOf(composition).Where(part => !part.Contains(Quote)))
            report.RequireTranslation(code, nameof(_localizeCode));
    }

    protected override void OnStart()
    {
        // A pooled object starts again at every reuse.
        _localization.OnLanguageChange -= ChangeText;
        _localization.OnLanguageChange += ChangeText;
        ChangeText();
    }

    protected override void OnDestroyed() => OnGameRestart();

    private static string[] PartsOf(string composition) =>
        composition.Split('+', StringSplitOptions.TrimEntries);

    // The framework leaves the sharp s as it is, which looks wrong among capitals.
    private static string Capitalise(string text) => text.ToUpperInvariant().Replace("ß", "SS");

    private void ChangeText()
    {
        if (_localizeCode.Length == 0)
            _localizeCode = Label.Text;

        var text = string.Concat(PartsOf(_localizeCode).Select(TextOf));
        if (text.Length > 0)
            Label.Text = uppercaseMode ? Capitalise(text) : text;
    }

    private string TextOf(string part) =>
        part.Contains(Quote) ? part.Trim(Quote) : _localization.GetLocalizedText(part);
}

namespace Morvane;

/// <summary>Chooses a language. It bears the language's own name, and is lit while that one is in use.</summary>
public sealed class LanguageButton : SubmitReaction
{
    public LocalizationService.Language language;
    public Label label = null!;

    /// <summary>Takes the two colours.</summary>
    public Image background = null!;

    public Color chosenColor;
    public Color otherColor;

    [Inject]
    private LocalizationService _localization = null!;

    protected override void OnStart()
    {
        label.Text = LocalizationService.GetLanguageText(language);
        _localization.OnLanguageChange += ShowChoice;
        WhenDestroyed(() => _localization.OnLanguageChange -= ShowChoice);
        ShowChoice();
    }

    protected override void OnSubmit() => _localization.CurrentLanguage = language;

    private void ShowChoice() =>
        background.Color = _localization.CurrentLanguage == language ? chosenColor : otherColor;
}

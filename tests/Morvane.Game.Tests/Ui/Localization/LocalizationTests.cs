/*
 * Tests how the game picks, switches and checks its languages. The first tests start small test
 * screens and read their labels, on a first start as well as after a restart. The last one starts
 * no game: it builds content from text in memory and expects the content check to report one
 * error, at the right place.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// Every language but English and German, so that a row can leave out or alter just those two.
    /// </summary>
    private const string Others =
        "pl: a, fr: a, es: a, pt: a, it: a, ru: a, ja: a, ko: a, zh-Hans: a, zh-Hant: a";

    /// <summary>
    /// A region falls back to its language, an underscore works like a hyphen, Taiwan gets
    /// traditional characters, and a language without texts gets English.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "OUI", "fr")]
    [InlineData("zh_TW", "是", "zh-Hant")]
    [InlineData("sv", "YES", "en")]
    public void The_first_start_takes_the_language_of_the_device(string culture, string text, string tag)
    {
        using var game = TestScreens.Start(language: culture);

        Assert.True(game.Shows(text));
        Assert.Equal(tag, game.Runtime.Canvases.Language);
    }

    [Fact]
    public void Labels_follow_a_chosen_language_which_survives_a_restart()
    {
        using var game = TestScreens.Start();
        var texts = game.Get<LocalizationService>();

        texts.CurrentLanguage = LocalizationService.Language.DE;

        Assert.Equal("Stop: BEENDEN?", game.Part<Label>("Note").Text);
        // Asking for one language leaves the current one alone, and an unknown code comes back
        // marked instead of throwing.
        Assert.Equal("TAK", texts.GetLocalizedText("yes", LocalizationService.Language.PL));
        Assert.Equal("[no code]nothing", texts.GetLocalizedText("nothing"));
        game.Restart();
        Assert.True(game.Shows("JA"));
    }

    /// <summary>
    /// The row under test is the fourth line of b.yaml, hence the 4. A code missing from a label is
    /// reported at the label, and one that two tables share at the storage that joins them.
    /// </summary>
    [Theory]
    [InlineData("go: { en: a, " + Others + " }", "go", "texts/b.yaml:4", "'go' has no text for de")]
    [InlineData("go: { en: a, de: '{0}', " + Others + " }", "go", "texts/b.yaml:4", "same placeholders")]
    [InlineData(
        "go: { en: a, de: a, " + Others + " }",
        "go + stay",
        "label.yaml",
        "no translation for 'stay'"
    )]
    [InlineData(
        "ok: { en: a, de: a, " + Others + " }",
        "ok",
        "settings/texts.yaml",
        "'ok' must appear only once"
    )]
    public void The_check_finds_gaps_in_any_table_at_their_line(
        string row,
        string code,
        string place,
        string error
    )
    {
        var files = ContentFiles.FromText(
            ("settings/texts.yaml", "!LocalizationStorage\ntables: texts/*"),
            ("texts/a.yaml", $"!TextTable\nrows:\n  ok: {{ en: a, de: a, {Others} }}"),
            ("texts/b.yaml", $"!TextTable\nrows:\n  fine: {{ en: a, de: a, {Others} }}\n  {row}"),
            ("label.yaml", $"!Template\nLabel: {{}}\nLocalizeLabel: {code}")
        );

        // Everything else in these files must be valid, since a second error fails the test as
        // well.
        var found = Assert.Single(GameContent.Open(files).Check().Errors).ToString();
        Assert.Contains(error, found);
        Assert.StartsWith(place, found);
    }
}

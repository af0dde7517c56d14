/*
 * Starts a round under each device language and puts the hint texts one after another into the
 * real label, so the lines are judged at the width and font of the game. PhraseLines reports the
 * bad breaks.
 */
namespace Morvane.Tests;

/// <summary>The hints of the pause window, as they read in each language that breaks its lines by phrases.</summary>
public sealed class PauseHintTests
{
    [Theory]
    [InlineData("ja")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Each_hint_breaks_its_lines_between_phrases(string language)
    {
        // The language is set in the prepare callback, ahead of the first lookup of a text.
        using var game = new TestGame(prepare: runtime =>
            ((HeadlessHost)runtime.Host).Device.Language = language
        );
        game.StartRound();
        game.RunSeconds(1f);
        var localization = game.Get<LocalizationService>();
        var hint = game.Runtime.Scenes.FindAll<RandomHintLabel>().Single();
        var label = hint.Owner.Require<Label>();

        var wrong = hint
            .hintLocalizationKeys.SelectMany(key =>
            {
                label.Text = localization.GetLocalizedText(key);
                return PhraseLines.StartedInsideAPhrase(label).Select(line => $"{key}: …{line}");
            })
            .ToList();

        Assert.Empty(wrong);
    }
}

/*
 * Holds rows as code, then tag, then text, and turns each into a LocalizationElement for
 * LocalizationStorage to gather. Validate reports gaps, unknown tags and placeholders that differ
 * between languages, all measured against LanguageInfo.All.
 */
using System.Text.RegularExpressions;

namespace Morvane;

/// <summary>The texts of one area of the game: for each code, a text under every language's tag.</summary>
public sealed partial class TextTable : DataAsset
{
    public Dictionary<string, Dictionary<string, string>> rows = [];

    /// <summary>
    /// Evaluated lazily, so each enumeration builds new elements.
    /// </summary>
    public IEnumerable<LocalizationElement> Elements => rows.Select(row => ElementOf(row.Key, row.Value));

    public override void Validate(ContentReport report)
    {
        foreach (var (code, texts) in rows)
        {
            var tags = LanguageInfo.All.Select(info => info.Tag).ToList();
            var missing = tags.FindAll(tag => string.IsNullOrWhiteSpace(texts.GetValueOrDefault(tag)));
            var unknown = texts.Keys.Except(tags).ToList();
            Require(missing.Count == 0, $"has no text for {string.Join(", ", missing)}");
            Require(unknown.Count == 0, $"has a text for the unknown language {string.Join(", ", unknown)}");
            // At most one distinct signature may remain; a row without texts has none and passes
            // this check.
            Require(
                texts.Values.Select(PlaceholdersOf).Distinct().Count() <= 1,
                "must have the same placeholders in every language"
            );

            void Require(bool condition, string problem) =>
                report.Require(condition, $"'{code}' {problem}", $"{nameof(rows)}[\"{code}\"]");
        }
    }

    private static LocalizationElement ElementOf(string code, Dictionary<string, string> texts)
    {
        var element = new LocalizationElement { code = code };
        // A missing tag becomes an empty text, and a tag outside LanguageInfo.All is never read.
        foreach (var info in LanguageInfo.All)
            element.SetText(info.Language, texts.GetValueOrDefault(info.Tag, ""));
        return element;
    }

    /// <summary>
    /// Order and repetition do not count: "{1} of {0}, {0}" gives "{0{1". The pattern stops after
    /// the digits, so "{0:N0}" equals "{0}".
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}

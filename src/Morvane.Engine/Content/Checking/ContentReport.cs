using System.Runtime.CompilerServices;

namespace Morvane.Engine;

/// <summary>Collects what is wrong with a piece of content.</summary>
/// <remarks>A problem is reported at the line of the field that the tested expression starts with.</remarks>
public sealed class ContentReport
{
    internal List<(string Message, string Expression)> Findings { get; } = [];

    internal List<(string Key, string Expression)> TranslationKeys { get; } = [];

    public IReadOnlyList<string> Problems => Findings.ConvertAll(finding => finding.Message);

    public void Require(
        bool condition,
        string expectation,
        [CallerArgumentExpression(nameof(condition))] string field = ""
    )
    {
        if (!condition)
            Findings.Add((expectation, field));
    }

    public void RequirePositive(float value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Require(value > 0f, $"{field} must be above 0", field);

    public void RequireNotNegative(
        float value,
        [CallerArgumentExpression(nameof(value))] string field = ""
    ) => Require(value >= 0f, $"{field} must not be below 0", field);

    public void RequireInRange(
        float value,
        float min,
        float max,
        [CallerArgumentExpression(nameof(value))] string field = ""
    ) =>
        Require(
            value >= min && value <= max,
            FormattableString.Invariant($"{field} must be from {min} to {max}"),
            field
        );

    public void RequireNotEmpty<T>(
        IEnumerable<T> items,
        [CallerArgumentExpression(nameof(items))] string field = ""
    ) => Require(items.Any(), $"{field} must not be empty", field);

    public void RequireDistinct<T>(
        IEnumerable<T> items,
        [CallerArgumentExpression(nameof(items))] string field = ""
    )
    {
        foreach (var group in items.GroupBy(item => item))
            Require(group.Count() == 1, $"'{group.Key}' must appear only once in {field}", field);
    }

    /// <summary>The content check will look for the key in the translation tables. An empty key passes.</summary>
    public void RequireTranslation(string key, [CallerArgumentExpression(nameof(key))] string field = "") =>
        TranslationKeys.Add((key, field));
}

using System.Globalization;

namespace Morvane.Engine;

/// <summary>An asset, behaviour or record that content has filled in, and where each field was written.</summary>
internal sealed record BuiltRecord(
    object Target,
    ContentEntry Entry,
    ContentValue At,
    IReadOnlyDictionary<string, ContentValue> Fields
)
{
    public ContentError Error(string message, string expression = "") =>
        Locate(expression).Error($"{Target.GetType().Name}: {message}");

    /// <summary>
    /// The field that an expression starts with, or else the record itself. <c>field["key"]</c> names an
    /// entry of a map and <c>field[2]</c> an item of a list, which are found if they were written in this record.
    /// </summary>
    public ContentValue Locate(string expression)
    {
        expression = expression.TrimStart('!');
        var member = string.Concat(
            expression.TakeWhile(letter => char.IsLetterOrDigit(letter) || letter == '_')
        );
        var field = Fields.GetValueOrDefault(RecordPlan.KeyOf(member), At);
        var rest = expression[member.Length..];
        if (
            field.IsMap
            && rest.StartsWith("[\"", StringComparison.Ordinal)
            && rest.EndsWith("\"]", StringComparison.Ordinal)
        )
            return field.Find(rest[2..^2]) ?? field;
        if (
            field.IsList
            && rest.StartsWith('[')
            && rest.EndsWith(']')
            && int.TryParse(rest[1..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && index < field.Count
        )
            return field[index];
        return field;
    }
}

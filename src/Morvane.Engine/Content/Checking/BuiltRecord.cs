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

    /// <summary>The field that an expression starts with, or else the record itself.</summary>
    public ContentValue Locate(string expression)
    {
        var member = string.Concat(
            expression.TrimStart('!').TakeWhile(letter => char.IsLetterOrDigit(letter) || letter == '_')
        );
        return Fields.GetValueOrDefault(RecordPlan.KeyOf(member), At);
    }
}

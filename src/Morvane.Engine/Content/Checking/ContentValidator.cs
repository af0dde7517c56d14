/*
 * Holds built records until Validate is called, then checks their required members and runs their
 * own rules. CrossCheck comes last, because it works on the records that Validate has passed on
 * and on the translation keys their rules have asked for. Problems are appended to the list given
 * to the constructor rather than thrown.
 */
namespace Morvane.Engine;

/// <summary>Applies the rules that can only be judged once records are filled in.</summary>
internal sealed class ContentValidator(List<ContentError> errors)
{
    private readonly List<BuiltRecord> _waiting = [];
    private readonly List<BuiltRecord> _validated = [];
    private readonly List<(string Key, ContentValue At)> _translationKeys = [];

    /// <summary>Every asset, behaviour and record of a type that has passed through validation.</summary>
    public List<T> All<T>() => [.. _validated.Select(record => record.Target).OfType<T>()];

    public void Add(BuiltRecord record) => _waiting.Add(record);

    public void RequireTranslation(string key, ContentValue at)
    {
        if (key.Length > 0)
            _translationKeys.Add((key, at));
    }

    /// <summary>Validates what has been built since the last time, except in the entries that are exempt.</summary>
    public void Validate(Func<ContentEntry, bool> isExempt)
    {
        // Exempt records stay in the waiting list and are judged again at the next call.
        var due = _waiting.FindAll(record => !isExempt(record.Entry));
        _waiting.RemoveAll(record => !isExempt(record.Entry));
        _validated.AddRange(due);

        // FindAll tests all due records before the first rule runs, so errors about missing
        // members are already listed when Run decides whether an exception is worth reporting.
        foreach (var record in due.FindAll(HasRequiredMembers))
        {
            if (record.Target is IValidated validated)
                Run(record, validated.Validate);
        }
    }

    public void CrossCheck(ContentLibrary library)
    {
        // The copy is needed because a rule may load through the library, which can validate more
        // records and extend the list during the loop.
        foreach (var record in _validated.ToList())
        {
            if (record.Target is ICrossChecked target)
                Run(record, report => target.CrossCheck(library, report));
        }

        var tables = All<ITranslationTable>();
        // With no table and earlier errors, a table may itself have failed to load, and every key
        // would be reported as missing.
        if (tables.Count == 0 && errors.Count > 0)
            return;
        foreach (
            var (key, at) in _translationKeys.Where(use =>
                !tables.Exists(table => table.HasTranslation(use.Key))
            )
        )
            errors.Add(at.Error($"there is no translation for '{key}'"));
    }

    private bool HasRequiredMembers(BuiltRecord record)
    {
        var errorsBefore = errors.Count;
        foreach (var (key, (member, shape)) in RecordPlan.Of(record.Target.GetType()).Members)
        {
            // A member passes if content wrote its key or if the object's own default is not null.
            if (
                !shape.AllowsNull
                && !shape.Type.IsValueType
                && !record.Fields.ContainsKey(key)
                && member.Get(record.Target) is null
            )
                errors.Add(record.Error($"expected a {shape.Type.Name} for '{key}'"));
        }
        return errors.Count == errorsBefore;
    }

    private void Run(BuiltRecord record, Action<ContentReport> rules)
    {
        var report = new ContentReport();
        try
        {
            rules(report);
        }
        catch (Exception exception)
        {
            // Rules may trip over a value or a neighbour that has already been refused, which says more.
            if (errors.Count == 0 && report.Findings.Count == 0)
                errors.Add(record.Error($"cannot be validated: {exception.Message}"));
        }

        // Findings made before a rule threw are still reported, each at the field its expression
        // names.
        foreach (var (message, expression) in report.Findings)
            errors.Add(record.Error(message, expression));
        foreach (var (key, expression) in report.TranslationKeys)
            RequireTranslation(key, record.Locate(expression));
    }
}

namespace Morvane;

/// <summary>Every text of the game.</summary>
public sealed class LocalizationStorage : DataAsset, ITranslationTable, ICrossChecked
{
    /// <summary>One table for each area of the game.</summary>
    public List<TextTable> tables = [];

    public List<LocalizationElement> localizations =>
        field ??= [.. tables.SelectMany(table => table.Elements)];

    public bool HasTranslation(string key) => tables.Exists(table => table.rows.ContainsKey(key));

    public void CrossCheck(ContentLibrary library, ContentReport report) =>
        report.RequireDistinct(tables.SelectMany(table => table.rows.Keys), nameof(tables));
}

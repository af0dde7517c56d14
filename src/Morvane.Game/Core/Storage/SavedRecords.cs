using System.Text.Json;

namespace Morvane;

/// <summary>Turns records into the texts that a save file holds, and back.</summary>
internal static class SavedRecords
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <returns>Null when the record has no JSON form.</returns>
    public static string? Box(object record, Log log)
    {
        var type = record.GetType();
        try
        {
            var json = JsonSerializer.Serialize(record, type, Format);
            return JsonSerializer.Serialize(new StorageBase.ObjectEntry(type.AssemblyQualifiedName, json));
        }
        catch (Exception exception)
        {
            log.Error($"Saving a {type.Name}", exception);
            return null;
        }
    }

    /// <returns>The record, or the text itself when it is not a record of an allowed type.</returns>
    public static object Unbox(string text, SaveSettings settings)
    {
        try
        {
            return
                JsonSerializer.Deserialize<StorageBase.ObjectEntry>(text)
                    is { type: { } name, json: { } json }
                && settings.FindRecordType(name) is { } type
                ? JsonSerializer.Deserialize(json, type, Format) ?? text
                : text;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            return text;
        }
    }
}

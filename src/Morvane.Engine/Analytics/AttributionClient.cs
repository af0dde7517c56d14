using System.Text;
using System.Text.Json;

namespace Morvane.Engine;

/// <summary>Tells where this copy of the game came from, and records events for that source.</summary>
/// <remarks>A distributor names itself in a JSON object in the data folder. Without one, the data is empty.</remarks>
public sealed class AttributionClient(AnalyticsJournal journal, IFileStore files, SceneService scenes)
    : AnalyticsClient(journal, "attribution")
{
    public const string FileName = "attribution.json";

    // A distributor's note names a source and a campaign or two, which take far less.
    private const int LargestReadable = 64 * 1024;

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object> ParseConversionData(string text) =>
        JsonSerializer.Deserialize<Dictionary<string, object>>(text) ?? [];

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Record("event", new { name, values });

    /// <summary>The answer comes later, through the <see cref="AttributionReceiver"/> of the named object.</summary>
    public void RequestConversionData(string objectName)
    {
        Record("requestConversionData");
        scenes
            .FindAll<AttributionReceiver>(includeInactive: true)
            .Find(receiver => receiver.Owner.Name == objectName)
            ?.Expect(() =>
                files.Exists(FileName)
                    ? Encoding.UTF8.GetString(files.ReadAtMost(FileName, LargestReadable))
                    : "{}"
            );
    }
}

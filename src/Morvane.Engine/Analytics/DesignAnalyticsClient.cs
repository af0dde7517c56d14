/*
 * Journals design events and progression steps under the client name "design", without posting
 * them anywhere.
 */
namespace Morvane.Engine;

public sealed class DesignAnalyticsClient(AnalyticsJournal journal) : AnalyticsClient(journal, "design")
{
    /// <summary>
    /// Without fields, the line has no such property, since the journal's format skips nulls.
    /// </summary>
    public void SendDesignEvent(string name, IReadOnlyDictionary<string, object>? fields = null) =>
        Record("event", new { name, fields });

    /// <param name="parts">Up to three names, from the widest to the narrowest.</param>
    public void SendProgressionEvent(ProgressionStatus status, string[] parts, int? score = null) =>
        Record(
            "progression",
            new
            {
                status,
                parts,
                score,
            }
        );
}

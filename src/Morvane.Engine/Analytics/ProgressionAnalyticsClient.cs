/*
 * Journals custom events and progression steps, the latter placed by environment and stage, under
 * the client name "progression".
 */
namespace Morvane.Engine;

public sealed class ProgressionAnalyticsClient(AnalyticsJournal journal)
    : AnalyticsClient(journal, "progression")
{
    public void SendCustomEvent(string name, string? value = null) => Record("event", new { name, value });

    /// <summary>
    /// A missing value is left out of the line, while zero is written.
    /// </summary>
    public void SendProgressionEvent(
        ProgressionStatus status,
        string environment,
        string stage,
        float? value = null
    ) =>
        Record(
            "progression",
            new
            {
                status,
                environment,
                stage,
                value,
            }
        );
}

/*
 * Sends named events to the attribution client, which takes its values as text. The base class
 * builds each event and calls Send, which converts the values and hands them over.
 */
using static Morvane.AnalyticEventKeys;

namespace Morvane;

public sealed class AttributionAnalyticsProvider(AttributionClient client) : NamedEventBackEnd
{
    private readonly Dictionary<string, string> _eventValues = [];

    public void OnGameLevelCompleted(int id, bool success, float completionRate, bool firstTime) =>
        Send(
            gameLevelEndString,
            (gameLevelIdString, id),
            (isSuccessString, success),
            (completionRateString, completionRate),
            (isFirstTimeString, firstTime)
        );

    protected override void Send(string eventName, params ReadOnlySpan<(string Name, object Value)> values)
    {
        // The dictionary is shared by all events, so values of the previous one must go first.
        _eventValues.Clear();
        foreach (var (name, value) in values)
            _eventValues[name] = AsText(value);
        client.SendEvent(eventName, _eventValues);
    }

    /// <summary>
    /// Booleans become lower case, where formatting would give "True", and 0.5 stays "0.5" under a
    /// culture that writes a comma.
    /// </summary>
    private static string AsText(object value) =>
        value switch
        {
            true => "true",
            false => "false",
            _ => FormattableString.Invariant($"{value}"),
        };
}

using System.CommandLine;
using System.Text.Json;
using Morvane.Desktop;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Where a verb reports: results as JSON lines on standard output, all else on standard error.</summary>
public sealed class VerbOutput(TextWriter results, TextWriter diagnostics)
{
    private readonly HashSet<string> _shownErrors = [];

    public int ErrorCount { get; private set; }

    /// <summary>Makes a command run a verb, and exit with 1 if the verb reported or logged any error.</summary>
    public static void Handle(Command command, Action<ParseResult, VerbOutput> verb) =>
        command.SetAction(arguments =>
        {
            var streams = arguments.InvocationConfiguration;
            var output = new VerbOutput(streams.Output, streams.Error);
            try
            {
                verb(arguments, output);
            }
            catch (ContentException exception)
            {
                output.Errors(exception.Errors);
            }
            catch (Exception exception)
                when (exception is TimeoutException or DisplayException or IOException)
            {
                output.Error(exception.Message);
            }
            return output.ErrorCount == 0 ? 0 : 1;
        });

    /// <summary>Writes one line whose keys are the properties of the result, in camel case.</summary>
    public void Result<T>(T result) =>
        results.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));

    public void Progress(string message) => diagnostics.WriteLine(message);

    /// <summary>Counts an error, and shows it unless it is a repeat. Any thread may call this.</summary>
    public void Error(string message)
    {
        lock (_shownErrors)
        {
            ErrorCount++;
            if (_shownErrors.Add(message))
                diagnostics.WriteLine(message);
        }
    }

    public void Errors(IEnumerable<ContentError> errors)
    {
        foreach (var error in errors)
            Error(error.ToString());
    }

    /// <summary>Counts an error that an engine logs as an error of the verb.</summary>
    public void Hear(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Error(entry.Message);
    }
}

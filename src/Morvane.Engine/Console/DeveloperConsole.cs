using System.Reflection;
using System.Text.RegularExpressions;

namespace Morvane.Engine;

/// <summary>The commands that developers can type, and the text of their session, the log included.</summary>
public sealed partial class DeveloperConsole
{
    private const int KeptLines = 300;
    private const string OpenQuote = "A double quote was left open, or stands inside a word.";

    private readonly SortedDictionary<string, ConsoleCommand> _commands = new(
        StringComparer.OrdinalIgnoreCase
    );
    private readonly List<string> _history = [];
    private readonly Queue<LogEntry> _output = new();
    private readonly Log _log;

    internal DeveloperConsole(Log log)
    {
        _log = log;
        log.Written += entry => Print(entry.Message, entry.Level);
        Register(this);
    }

    /// <summary>In alphabetical order.</summary>
    public IEnumerable<ConsoleCommand> Commands => _commands.Values;

    /// <summary>The lines that were run, oldest first.</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>Changes whenever the output does.</summary>
    public int OutputVersion { get; private set; }

    /// <summary>The latest lines, oldest first.</summary>
    public LogEntry[] ReadOutput()
    {
        lock (_output)
            return [.. _output];
    }

    /// <summary>
    /// Offers an object's methods that are marked <see cref="ConsoleCommandAttribute"/>, in place of those
    /// of an earlier object of its class. A name that another class has taken is offered as Class.Name.
    /// </summary>
    public void Register(object target)
    {
        foreach (var method in target.GetType().GetMethods())
        {
            if (method.GetCustomAttribute<ConsoleCommandAttribute>() is not { } attribute)
                continue;

            var name = attribute.Name ?? method.Name;
            if (_commands.TryGetValue(name, out var holder) && holder.Method != method)
                name = $"{target.GetType().Name}.{name}";

            _commands[name] = new ConsoleCommand(name, attribute.Description, target, method);
        }

        if (target is SceneBehaviour behaviour)
            behaviour.WhenDestroyed(() => Remove(command => command.Target == target));
    }

    /// <summary>
    /// Runs a command's name and arguments. Double quotes keep an argument with spaces together; they must
    /// enclose whole words, and each must be closed.
    /// </summary>
    /// <returns>Whether the command ran to its end. The task itself never fails.</returns>
    public async Task<bool> Execute(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return false;

        if (_history.LastOrDefault() != line)
            _history.Add(line);
        Print($"> {line}");

        ConsoleCommand? command = null;
        try
        {
            var words = Words(line);
            command = Find(words?[0] ?? line.TrimStart().Split(' ')[0].Trim('"'));
            var result = command.Invoke(words?[1..] ?? throw command.Refusal(OpenQuote));
            if (result is Task task)
                await task;
            else if (result is not null)
                Print($"{result}");
            return true;
        }
        catch (ConsoleCommandException refusal)
        {
            Print(refusal.Message, LogLevel.Warning);
        }
        catch (ConsoleArgumentException refusal) when (command is not null)
        {
            Print(command.Refusal(refusal.Message).Message, LogLevel.Warning);
        }
        catch (Exception exception)
        {
            _log.Error($"The console command '{line}'", exception);
        }

        return false;
    }

    /// <summary>Safe to call from any thread.</summary>
    public void Print(string text, LogLevel level = LogLevel.Info)
    {
        lock (_output)
        {
            foreach (var line in text.Split('\n'))
                _output.Enqueue(new LogEntry(level, line.TrimEnd()));
            while (_output.Count > KeptLines)
                _output.Dequeue();
            OutputVersion++;
        }
    }

    [ConsoleCommand("Lists the commands, or explains those whose name contains a text.")]
    public string Help(string text = "") =>
        text.Length == 0
            ? $"{string.Join("  ", _commands.Keys)}\nHelp <text> explains the commands that contain the text."
            : string.Join(
                '\n',
                Commands
                    .Where(command => command.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
                    .Select(command => $"{command.Usage}\n    {command.Description}".TrimEnd())
                    .DefaultIfEmpty($"No command contains '{text}'.")
            );

    /// <returns>Null when a quote is left open or stands inside a word.</returns>
    private static string[]? Words(string line) =>
        QuotedWords().Match(line) is { Success: true } match
            ? [.. match.Groups["word"].Captures.Select(word => word.Value)]
            : null;

    [GeneratedRegex("""^\s*(?:(?:"(?<word>[^"]*)"|(?<word>[^\s"]+))(?:\s+|$))+$""")]
    private static partial Regex QuotedWords();

    private ConsoleCommand Find(string name) =>
        _commands.GetValueOrDefault(name)
        ?? throw new ConsoleCommandException($"There is no command '{name}'. Help lists them all.");

    private void Remove(Func<ConsoleCommand, bool> isRemoved)
    {
        foreach (var command in Commands.Where(isRemoved).ToList())
            _commands.Remove(command.Name);
    }
}

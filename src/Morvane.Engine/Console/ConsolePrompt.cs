/*
 * Turns key presses into the line of text that the console runs. Handle sends Enter to the
 * console, Up and Down to the history and Tab to completion, and leaves the rest to the text
 * editor. Candidates is worked out afresh from the text at each read, so it follows every edit.
 */
namespace Morvane.Engine;

/// <summary>The line being typed into the console, with its history and completion.</summary>
internal sealed class ConsolePrompt(DeveloperConsole console)
{
    /// <summary>
    /// Counts back from the newest line, which is 1; at 0 no history line is recalled.
    /// </summary>
    private int _stepsIntoHistory;

    public string Text { get; private set; } = "";

    /// <summary>The commands that the line may be the start of.</summary>
    public List<ConsoleCommand> Candidates =>
        Text.TrimStart().Split(' ') is [{ Length: > 0 } name, .. var arguments]
            ?
            [
                .. console.Commands.Where(command =>
                    command.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)
                    && (arguments.Length == 0 || command.Name.Length == name.Length)
                ),
            ]
            : [];

    public void Handle(InputEvent input)
    {
        switch (input.Key)
        {
            case Key.Enter:
                // The task can be dropped because Execute reports failures itself.
                _ = console.Execute(Text);
                (Text, _stepsIntoHistory) = ("", 0);
                break;
            case Key.Up:
                Recall(_stepsIntoHistory + 1);
                break;
            case Key.Down:
                Recall(_stepsIntoHistory - 1);
                break;
            case Key.Tab when !Text.Contains(' ') && Candidates is [_, ..] candidates:
                Complete(candidates);
                break;
            default:
                Text = ImmediateGui.Edit(Text, input);
                break;
        }
    }

    private void Recall(int steps)
    {
        _stepsIntoHistory = Math.Clamp(steps, 0, console.History.Count);
        Text = _stepsIntoHistory == 0 ? "" : console.History[^_stepsIntoHistory];
    }

    private void Complete(List<ConsoleCommand> candidates)
    {
        // The commands are sorted, so what the first and last names share, the ones between share
        // too, apart from case: Spawn and Speed give Sp.
        var (first, last) = (candidates[0].Name, candidates[^1].Name);
        Text = candidates.Count == 1 ? first + " " : first[..first.AsSpan().CommonPrefixLength(last)];
    }
}

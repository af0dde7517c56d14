/*
 * Runs lines through the developer console of a test engine and checks what they print, how
 * commands are named and how long they stay registered. The constructor puts a Commands behaviour
 * on a scene object and registers it, so the tests start with its commands in place. Results are
 * read back through the console's output, history and command list; the panel test goes through
 * typed text and keys instead.
 */
namespace Morvane.Engine.Tests;

public sealed class ConsoleTests : IDisposable
{
    /// <summary>
    /// Must match the signature of Commands.Set: types, the names of the enum, and square brackets
    /// around the parameter that has a default.
    /// </summary>
    private const string Usage =
        "Usage: Set <count: integer> <share: number> <key: Info|Warning|Error> [name: text]";

    /// <summary>
    /// The words "from 0" come from the AtLeast(0) on the parameter of Count.
    /// </summary>
    private const string CountUsage = "Usage: Count <more: integer from 0>";

    private readonly TestEngine _engine = new();
    private readonly Commands _commands;

    public ConsoleTests()
    {
        _commands = _engine.Create().Add<Commands>();
        Console.Register(_commands);
    }

    private DeveloperConsole Console => _engine.Runtime.Console;

    private string LastLine => Console.ReadOutput()[^1].Message;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Command and enum names match in either case, numbers take a point and not a comma, and an
    /// enum is not accepted as a number. Quotes must enclose a whole argument, so an open quote or
    /// one in mid-word gives the usage line.
    /// </summary>
    [Theory]
    [InlineData("set -3 0.5 error", "-3 True Error nobody")]
    [InlineData("  Set 1 2 Info \"two words\"", "1 False Info two words")]
    [InlineData("Set 1 2", Usage)]
    [InlineData("Set 1.5 2 Info", Usage)]
    [InlineData("Set 1 0,5 Info", Usage)]
    [InlineData("Set 1 NaN Info", Usage)]
    [InlineData("Set 1 2 7", Usage)]
    [InlineData("Set 1 2 Info a b", Usage)]
    [InlineData("Set 1 2 Info \"two words", Usage)]
    [InlineData("Set 1 2 Info two\"words\"", Usage)]
    [InlineData("Set 1 2 \"Info\"\"a\"", Usage)]
    [InlineData("Count 1", "2147483647")]
    [InlineData("Count -1", CountUsage)]
    [InlineData("Count 2", CountUsage)]
    [InlineData("Nope", "There is no command 'Nope'. Help lists them all.")]
    public void A_line_runs_its_command_or_says_what_is_wrong(string line, string printed)
    {
        // The task can be dropped because these commands finish within the call, so their output
        // is there without running a frame.
        _ = Console.Execute(line);
        Assert.Equal(printed, LastLine);
    }

    [Fact]
    public void A_command_is_awaited_and_its_failure_logged()
    {
        var run = Console.Execute("FailLater");
        Assert.False(run.IsCompleted);
        // The command waits for the next frame before it throws. Its task then ends with false and
        // does not fault, and the exception shows up as a single logged error naming the command.
        _engine.RunFrames(2);

        Assert.True(run is { IsCompleted: true, Result: false });
        Assert.Contains("FailLater", Assert.Single(_engine.TakeErrors()));
    }

    [Fact]
    public void A_taken_name_is_qualified_and_commands_end_with_their_object()
    {
        // Set is taken by Commands, so the newcomer is listed with its type's name in front. It
        // keeps that name after the first Set is gone.
        Console.Register(new Rival());
        Assert.Equal(
            ["Count", "FailLater", "Help", "Rival.Set", "Set"],
            Console.Commands.Select(command => command.Name)
        );

        _commands.Owner.DestroyNow();
        Assert.Equal(["Help", "Rival.Set"], Console.Commands.Select(command => command.Name));
    }

    [Fact]
    public void The_panel_completes_and_recalls_lines_and_keeps_its_keys_from_the_game()
    {
        var holder = _engine.Create();
        holder.Add<Canvas>();
        var panel = holder.Add<ConsolePanel>();

        Enter("", Key.Backquote);
        // The backquote that opens the panel also arrives as text and must be dropped. Tab then
        // completes "se" to "Set" with a space after it, which is why the next text starts at the
        // first argument.
        Enter("`se", Key.Tab);
        Enter("1 2 Info ab", Key.Enter);
        // Up recalls the last line, Backspace takes off its "b" and Enter runs the rest, all
        // within one frame and in that order.
        Enter("", Key.Up, Key.Backspace, Key.Enter);
        Assert.Equal(["Set 1 2 Info ab", "Set 1 2 Info a"], Console.History);

        // The first Escape closes the panel and is hidden from the game; the second finds the
        // panel closed and gets through.
        Enter("", Key.Escape);
        Assert.False(panel.IsShowing || _engine.Runtime.Input.WasKeyPressed(Key.Escape));
        Enter("", Key.Escape);
        Assert.True(_engine.Runtime.Input.WasKeyPressed(Key.Escape));
    }

    private void Enter(string text, params Key[] keys)
    {
        _engine.Host.Input.Type(text);
        foreach (var key in keys)
            _engine.Host.Input.PressKey(key);
        _engine.RunFrames();
    }

    private sealed class Commands : SceneBehaviour
    {
        [ConsoleCommand]
        public string Set(int count, float share, LogLevel key, string name = "nobody") =>
            $"{count} {share < 1f} {key} {name}";

        /// <summary>
        /// The sum limits the argument from above: 1 gives 2147483647, while 2 would overflow an
        /// int and is answered with the usage line.
        /// </summary>
        [ConsoleCommand]
        public int Count([AtLeast(0)] int more) =>
            ConsoleArgumentException.RequireSum(int.MaxValue - 1, more, "it");

        [ConsoleCommand]
        public async Task FailLater()
        {
            await Runtime.Scheduler.NextFrame();
            throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// Not a scene behaviour, so its command outlives the destroyed object in the test.
    /// </summary>
    private sealed class Rival
    {
        [ConsoleCommand]
        public void Set() { }
    }
}

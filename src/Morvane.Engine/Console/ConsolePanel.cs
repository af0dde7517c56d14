/*
 * Draws the console over the upper half of the screen and feeds it the keyboard. OnFrame opens and
 * closes the panel and, while it is open, passes the other keys to the prompt, which edits or runs
 * the line. DrawContents then paints the backdrop, the output, the prompt and the matching
 * commands from the state that those keys left. The output is a copy, taken again only when the
 * console's version number has moved on.
 */
namespace Morvane.Engine;

/// <summary>The developer console on the screen. Backquote opens it; backquote or Escape closes it.</summary>
public sealed class ConsolePanel : ImmediatePanel
{
    private const float HeightShare = 0.5f;
    private const int ShownCandidates = 6;
    private const int LinesPerNotch = 2;
    private const int LongestShownLine = 1500;
    private const string Hint = "Help lists the commands. Tab completes, Up recalls.";

    private static readonly Color WarningColor = new(1f, 0.8f, 0.3f);
    private static readonly Color ErrorColor = new(1f, 0.45f, 0.4f);
    private static readonly Color FaintColor = new(0.6f, 0.66f, 0.78f);

    private LogEntry[] _output = [];
    private int _outputVersion;
    private int _hiddenNewestLines;
    private bool _isOpen;

    public override bool IsShowing => _isOpen;

    /// <summary>
    /// Created on first use and then kept, so a half-typed line is still there after closing and
    /// reopening.
    /// </summary>
    private ConsolePrompt Prompt => field ??= new ConsolePrompt(Runtime.Console);

    /// <summary>
    /// At least one entry stays in view. The inner Max keeps the upper limit at 0 for an empty
    /// output, since Clamp throws when its limits cross.
    /// </summary>
    public override void OnScroll(PointerEvent pointer) =>
        _hiddenNewestLines = Math.Clamp(
            _hiddenNewestLines + (int)pointer.ScrollDelta.Y * LinesPerNotch,
            0,
            Math.Max(0, _output.Length - 1)
        );

    /// <summary>
    /// Here y grows upwards, unlike in the drawing code: in a rect from 0 to 1000, points from 500
    /// up are covered.
    /// </summary>
    protected override bool Covers(Vector2 point, Rect rect) =>
        IsShowing && point.Y >= rect.Max.Y - rect.Height * HeightShare;

    protected override void OnFrame()
    {
        var keys = Runtime.Input.KeyboardEvents;
        for (var i = 0; i < keys.Count; i++)
        {
            // The keyboard is captured exactly while the panel is open. Keys are taken in order,
            // so those after a backquote in the same frame already reach the prompt.
            if (keys[i].Key == Key.Backquote || (_isOpen && keys[i].Key == Key.Escape))
                Runtime.Input.IsKeyboardCaptured = _isOpen = !_isOpen;
            else if (_isOpen)
                Prompt.Handle(keys[i]);
        }
    }

    protected override void DrawContents()
    {
        var (skin, drawing) = (Gui.Skin, Gui.Drawing);
        var margin = 2f * skin.spacing;
        var bottom = Gui.Size.Y * HeightShare;
        var line = new Rect(margin, bottom - skin.rowHeight, Gui.RowWidth, skin.rowHeight);

        // Marks are painted in the order they are added, so the backdrop has to come first.
        drawing.Box(new Rect(0f, 0f, Gui.Size.X, bottom), skin.backdrop);
        DrawOutput(line with { Y = line.Y - skin.spacing });
        if (Prompt.Text.Length == 0)
            DrawRow(ref line, skin.group, $"> |   {Hint}", FaintColor);
        else
            DrawRow(ref line, skin.group, $"> {Prompt.Text}|", skin.text);

        // DrawRow has moved the line down to the backdrop's lower edge, so the candidates hang
        // below it.
        foreach (var command in Prompt.Candidates.Take(ShownCandidates))
            DrawRow(ref line, skin.backdrop, command.Usage, FaintColor);
    }

    private void DrawRow(ref Rect line, Color background, string text, Color color)
    {
        Gui.Drawing.Box(line with { X = 0f, Width = Gui.Size.X }, background);
        Gui.Drawing.Text(line, text, color);
        line = line with { Y = line.Max.Y };
    }

    /// <summary>Stacks the lines upwards from the top of an area, newest first, until the screen ends.</summary>
    private void DrawOutput(Rect area)
    {
        var console = Runtime.Console;
        // New output scrolls back to the newest line. The version is read before the lines, so a
        // line printed in between causes another read next frame rather than being missed.
        if (_outputVersion != console.OutputVersion)
            (_outputVersion, _output, _hiddenNewestLines) = (console.OutputVersion, console.ReadOutput(), 0);

        for (var i = _output.Length - 1 - _hiddenNewestLines; i >= 0 && area.Y > 0f; i--)
        {
            var (level, message) = _output[i];
            var text = message[..Math.Min(message.Length, LongestShownLine)];
            var height = Gui.Drawing.Measure(text, area.Width).Y + Gui.Skin.spacing;
            // The bottom of each entry is the top of the one before it; a wrapped message takes
            // its full measured height.
            area = area with { Y = area.Y - height, Height = height };
            Gui.Drawing.Text(area, text, ColorOf(level));
        }
    }

    private Color ColorOf(LogLevel level) =>
        level switch
        {
            LogLevel.Error => ErrorColor,
            LogLevel.Warning => WarningColor,
            _ => Gui.Skin.text,
        };
}

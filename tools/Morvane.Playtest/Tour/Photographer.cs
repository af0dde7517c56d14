using System.Text.RegularExpressions;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Saves numbered pictures, one to a name, and reports the text that does not fit in them.</summary>
public sealed partial class Photographer(WindowedGame game, string folder, VerbOutput output)
{
    /// <summary>Frames drawn for each picture. The first may have glyphs and meshes to prepare.</summary>
    private const int TimedFrames = 5;

    private readonly string _folder = Directory.CreateDirectory(folder).FullName;
    private readonly HashSet<string> _taken = [];

    public bool HasTaken(string subject) => _taken.Contains(NameOf(subject));

    public void Take(string subject)
    {
        var name = NameOf(subject);
        if (!_taken.Add(name))
            return;

        var frames = Enumerable.Range(0, TimedFrames).Select(_ => game.DrawFrame()).ToList();
        game.SaveScreenshot(Path.Combine(_folder, $"{_taken.Count:00}-{name}.png"));
        foreach (var problem in game.Runtime.Canvases.FindTextProblems())
            output.Error($"{name}: {problem}");
        output.Result(
            new
            {
                Name = name,
                frames[^1].DrawCalls,
                FrameMs = frames.Select(frame => frame.Milliseconds).Median(),
            }
        );
    }

    private static string NameOf(string subject) => WordBreak().Replace(subject, "-").ToLowerInvariant();

    [GeneratedRegex("[^A-Za-z0-9]+|(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBreak();
}

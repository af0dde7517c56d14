/*
 * Keeps the durations of the last 60 frames and draws them as bars at the bottom left, under two
 * lines of figures. The base panel begins the Gui and then calls DrawContents, which samples
 * before it draws, so the last bar is the current frame. The text is rebuilt less often than the
 * bars and held in a field in between.
 */
namespace Morvane.Engine;

/// <summary>Shows the frame rate, the slowest frame and the managed heap, with a bar for each recent frame.</summary>
public sealed class PerformanceOverlay : ImmediatePanel
{
    private const int Frames = 60;
    private const int FramesPerReading = 15;
    private const float BarWidth = 2f;
    private const float GraphHeight = 20f;
    private const float GraphCeilingMs = 50f;
    private const float SlowFrameMs = 1000f / 30f;
    private const long Megabyte = 1024 * 1024;

    private static readonly Color FastColor = new(0.4f, 0.85f, 0.4f);
    private static readonly Color SlowColor = new(1f, 0.4f, 0.3f);

    private readonly Queue<float> _frameMs = new(Frames);
    private string _reading = "";

    /// <summary>
    /// Covers accepts every point while IsShowing is true, which here is constant, so the panel has
    /// to opt out of the pointer itself.
    /// </summary>
    public PerformanceOverlay() => TakesPointer = false;

    public override bool IsShowing => true;

    protected override void OnEnabled() => _frameMs.Clear();

    protected override void DrawContents()
    {
        Sample();
        var (skin, drawing) = (Gui.Skin, Gui.Drawing);
        var margin = 2f * skin.spacing;
        var graph = new Rect(margin, Gui.Size.Y - margin - GraphHeight, Frames * BarWidth, GraphHeight);
        var textHeight = 3f * skin.fontSize;
        var text = graph with { Y = graph.Y - textHeight, Height = textHeight };

        drawing.Box(
            Rect.FromCorners(text.Min - new Vector2(skin.spacing), graph.Max + new Vector2(skin.spacing)),
            skin.backdrop
        );
        drawing.Text(text, _reading, skin.text, Anchor.TopLeft);
        var x = graph.X;
        foreach (var milliseconds in _frameMs)
        {
            // A frame of 25 ms gives 10 of the 20 units, and one of 50 ms or more fills the
            // height.
            var height = GraphHeight * MathF.Min(1f, milliseconds / GraphCeilingMs);
            drawing.Box(
                new Rect(x, graph.Max.Y - height, BarWidth, height),
                milliseconds > SlowFrameMs ? SlowColor : FastColor
            );
            x += BarWidth;
        }
    }

    private void Sample()
    {
        if (_frameMs.Count == Frames)
            _frameMs.Dequeue();
        _frameMs.Enqueue(Time.UnscaledDeltaTime * 1000f);

        // The first sample after a clear gives a reading at once, later ones wait for a multiple
        // of 15 frames.
        if (_frameMs.Count == 1 || Time.FrameCount % FramesPerReading == 0)
            _reading =
                $"{1000f / _frameMs.Average():F0} fps, slowest {_frameMs.Max():F0} ms\n"
                + $"heap {GC.GetTotalMemory(false) / Megabyte} MB, {GC.CollectionCount(0)} collections";
    }
}

namespace Morvane.Engine;

/// <summary>The boxes and texts of one frame, in units that count from the top left corner, with y down.</summary>
public sealed class ImmediateDrawing
{
    private const float SmallestTextScale = 0.6f;

    private static readonly TextStyle Plain = new()
    {
        weight = FontWeight.SemiBold,
        outline = 0f,
        shadow = 0f,
    };

    private readonly List<(Rect Area, Color Color, TextLayout? Text)> _marks = [];

    // Reused from frame to frame, so a text that stays in its place is laid out only once.
    private readonly List<TextLayout> _layouts = [];
    private readonly TextLayout _ruler = new();
    private readonly ITextMeasurer _measurer;
    private int _usedLayouts;
    private float _fontSize;
    private float _scale;

    internal ImmediateDrawing(ITextMeasurer measurer) => _measurer = measurer;

    internal int Count => _marks.Count;

    public void Box(Rect area, Color color) => InsertBox(Count, area, color);

    /// <summary>Draws a text that wraps and shrinks to fit its area.</summary>
    public void Text(Rect area, string text, Color color, Anchor align = Anchor.Left)
    {
        if (_usedLayouts == _layouts.Count)
            _layouts.Add(new TextLayout());

        var layout = _layouts[_usedLayouts++];
        LayOut(layout, text, area.Size, align, SmallestTextScale);
        _marks.Add((area, color, layout));
    }

    /// <summary>The room that a text takes when it wraps at a width; 0 sets no limit.</summary>
    public Vector2 Measure(string text, float width = 0f)
    {
        LayOut(_ruler, text, new Vector2(width, 0f), Anchor.Left, minScale: 1f);
        return _ruler.Size / _scale;
    }

    internal void Clear(float scale, float fontSize)
    {
        _marks.Clear();
        _usedLayouts = 0;
        _scale = scale;
        _fontSize = fontSize;
    }

    internal void InsertBox(int index, Rect area, Color color) => _marks.Insert(index, (area, color, null));

    internal void Paint(ICanvasPainter painter, Rect screen)
    {
        foreach (var (area, color, text) in _marks)
        {
            var corner = new Vector2(screen.X + area.X * _scale, screen.Max.Y - area.Max.Y * _scale);
            if (text is null)
                painter.DrawShape(
                    new Shape(Radius: 0f),
                    new Rect(corner, area.Size * _scale),
                    new ShapeColors(color)
                );
            else
                painter.DrawText(text, corner, Plain, color);
        }
    }

    private void LayOut(TextLayout layout, string text, Vector2 box, Anchor align, float minScale) =>
        layout.Update(
            new TextRequest(text, Plain, "en", _fontSize * _scale, minScale, Wrap: true, align, box * _scale),
            _measurer
        );
}

namespace Morvane.Engine;

/// <summary>Controls that are declared anew every frame. They flow from left to right, and then down.</summary>
public sealed class ImmediateGui
{
    private const float DisabledAlpha = 0.35f;

    private readonly List<(string Caption, Rect Area)> _controls = [];
    private IReadOnlyList<InputEvent> _keys = [];
    private Vector2? _click;
    private Vector2 _pen;
    private int _focusedControl = -1;
    private string _typed = "";

    internal ImmediateGui(ITextMeasurer measurer) => Drawing = new ImmediateDrawing(measurer);

    public ImmediateSkin Skin { get; set; } = new();

    /// <summary>For what does not follow the flow.</summary>
    public ImmediateDrawing Drawing { get; }

    /// <summary>Of the screen, in units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>What the margins leave of a row.</summary>
    public float RowWidth => Size.X - 2f * Margin;

    /// <summary>The buttons and inputs of this frame, in order, by caption or label.</summary>
    internal IReadOnlyList<(string Caption, Rect Area)> Controls => _controls;

    /// <summary>How far down the flow has come, from the top of the screen.</summary>
    internal float Bottom => _pen.Y + Skin.rowHeight + Margin;

    private float Margin => 2f * Skin.spacing;

    /// <summary>Applies a typed character or a backspace to a text.</summary>
    public static string Edit(string text, InputEvent input) =>
        input switch
        {
            { Key: Key.Backspace } when text.Length > 0 => text[..^1],
            { Kind: InputEventKind.CharacterTyped, Character: not '`' } => text + input.Character,
            _ => text,
        };

    /// <summary>Moves to the start of an empty row.</summary>
    public void NewRow()
    {
        if (_pen.X > Margin)
            _pen = new Vector2(Margin, _pen.Y + Skin.rowHeight + Skin.spacing);
    }

    /// <summary>Puts a box behind the rows that an action declares.</summary>
    public void Group(Action rows)
    {
        NewRow();
        var (firstMark, top) = (Drawing.Count, _pen.Y);
        _pen.Y += Skin.spacing;
        rows();
        NewRow();
        Drawing.InsertBox(firstMark, new Rect(Skin.spacing, top, Size.X - Margin, _pen.Y - top), Skin.group);
        _pen.Y += Skin.spacing;
    }

    /// <param name="width">As wide as the text when left out.</param>
    public void Label(string text, float? width = null) =>
        Drawing.Text(Place(width ?? Drawing.Measure(text).X), text, Skin.text);

    /// <returns>Whether it was pressed.</returns>
    public bool Button(string caption, float? width = null, bool enabled = true, Color? face = null)
    {
        var area = Place(width ?? Drawing.Measure(caption).X + 2f * Margin);
        var alpha = enabled ? 1f : DisabledAlpha;
        Drawing.Box(area, (face ?? Skin.button).WithAlpha(alpha));
        Drawing.Text(area, caption, Skin.text.WithAlpha(alpha), Anchor.Center);
        _controls.Add((caption, area));
        return enabled && IsClicked(area);
    }

    /// <summary>Shows a value, or what has been typed over it since it was clicked.</summary>
    /// <returns>The typed text in a frame that changed it, otherwise null.</returns>
    public string? TextInput(string label, string value, float width)
    {
        var area = Place(width);
        if (IsClicked(area))
            (_focusedControl, _typed) = (_controls.Count, value);

        var isFocused = _focusedControl == _controls.Count;
        var before = _typed;
        if (isFocused)
            _typed = _keys.Aggregate(_typed, Edit);

        _controls.Add((label, area));
        Drawing.Box(area, Skin.input);
        var inside = area with { X = area.X + Skin.spacing, Width = area.Width - Margin };
        Drawing.Text(inside, isFocused ? _typed + "|" : value, Skin.text);
        return _typed == before ? null : _typed;
    }

    internal void Begin(
        Vector2 screen,
        float scale,
        float scroll,
        Vector2? click,
        IReadOnlyList<InputEvent> keys
    )
    {
        Size = screen / scale;
        Drawing.Clear(scale, Skin.fontSize);
        _controls.Clear();
        _pen = new Vector2(Margin, Margin - scroll);
        _click = click;
        _keys = keys;
        if (click is not null || keys.Any(input => input.Key == Key.Enter))
            _focusedControl = -1;
    }

    private bool IsClicked(Rect area)
    {
        if (_click is not { } point || !area.Contains(point))
            return false;

        _click = null;
        return true;
    }

    private Rect Place(float width)
    {
        if (_pen.X + width > Size.X - Skin.spacing)
            NewRow();

        var area = new Rect(_pen, new Vector2(width, Skin.rowHeight));
        _pen.X += width + Skin.spacing;
        return area;
    }
}

using System.Text;

namespace Morvane.Engine;

/// <summary>A character and the start of its baseline, from the bottom left of the label's rectangle.</summary>
public readonly record struct PlacedGlyph(Rune Character, Vector2 Position);

/// <summary>Everything that a layout depends on. A side of the box that is not positive sets no limit.</summary>
internal readonly record struct TextRequest(
    string Text,
    TextStyle Style,
    string Language,
    float FontSize,
    float MinScale,
    bool Wrap,
    Anchor Align,
    Vector2 Box
);

/// <summary>A text broken into lines, shrunk until it fits its box, and aligned in it.</summary>
public sealed class TextLayout
{
    /// <summary>Lines are centred on their capitals, which are this share of the font size.</summary>
    private const float CapHeight = 0.73f;
    private const float ShrinkStep = 0.96f;
    private const float Tolerance = 0.001f;

    private readonly List<(Rune Character, float Advance)> _characters = [];
    private readonly List<Line> _lines = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private TextRequest _request;
    private bool _isPhrased;

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public FontFace Face => new(_request.Style.weight, _request.Language);

    /// <summary>The font size after shrinking.</summary>
    public float FontSize => _request.FontSize * Scale;

    /// <summary>1 unless the text had to shrink.</summary>
    public float Scale { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>The room that the lines take up, outline included.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Even at its smallest the text reaches out of the box.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Even at its smallest a word was too long for a line.</summary>
    public bool SplitsWord { get; private set; }

    internal void Update(in TextRequest request, ITextMeasurer measurer)
    {
        if (request == _request)
            return;

        _request = request;
        _isPhrased = LineBreaks.IsPhrased(request.Text);
        _characters.Clear();
        foreach (var character in request.Text.EnumerateRunes())
        {
            var takesNoRoom = Rune.IsControl(character) || LineBreaks.IsMark(character);
            var advance = takesNoRoom ? 0f : measurer.Advance(character, Face);
            _characters.Add((character, advance + request.Style.letterSpacing));
        }

        Scale = 1f;
        while (!TryFit() && Scale > request.MinScale)
            Scale = MathF.Max(Scale * ShrinkStep, request.MinScale);
        PlaceGlyphs();
    }

    private bool TryFit()
    {
        var (box, style) = (_request.Box, _request.Style);
        var room = new Vector2(box.X > 0f ? box.X : float.MaxValue, box.Y > 0f ? box.Y : float.MaxValue);
        room = room / FontSize + new Vector2(Tolerance);
        BreakLines(_request.Wrap ? room.X - 2f * style.outline : float.MaxValue);

        var widest = 0f;
        foreach (var line in _lines)
            widest = MathF.Max(widest, line.Width);
        var size = new Vector2(widest + 2f * style.outline, 1f + (_lines.Count - 1) * style.lineHeight);
        Size = size * FontSize;
        Overflows = _characters.Count > 0 && (size.X > room.X || size.Y > room.Y);
        return !Overflows && !SplitsWord;
    }

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        SplitsWord = false;
        var start = 0;
        do
        {
            var end = FindLineEnd(start, maxWidth);
            AddLine(start, end);
            start = end;
        } while (start < _characters.Count);
    }

    private int FindLineEnd(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        // A phrase or a joined run too long for a line is broken where an unmarked text would be, rather than split;
        // a joined run that marks its own phrase ends is broken only there.
        var lastBreakInPhrase = start;
        var lastJoinedPhraseEnd = start;
        // The last character before this one that is not a joiner, and whether a joiner came after it.
        Rune? before = null;
        var isJoined = false;
        for (var i = start; i < _characters.Count; i++)
        {
            var (character, advance) = _characters[i];
            if (character.Value == '\n')
                return i + 1;
            if (character.Value == LineBreaks.Joiner)
            {
                isJoined = true;
                continue;
            }
            var isFirst = before is null;
            if (before is { } previous)
            {
                if (LineBreaks.CanBreakBetween(previous, character))
                    lastBreakInPhrase = i;
                if (previous.Value == LineBreaks.PhraseEnd && isJoined)
                    lastJoinedPhraseEnd = i;
                var canBreak = _isPhrased
                    ? LineBreaks.CanBreakBetweenPhrases(previous, character)
                    : lastBreakInPhrase == i;
                if (canBreak && !isJoined)
                    lastBreak = i;
            }
            (before, isJoined) = (character, false);

            width += advance;
            if (width <= maxWidth || isFirst || character.Value == ' ')
                continue;
            if (lastBreak == start)
                lastBreak = lastJoinedPhraseEnd > start ? lastJoinedPhraseEnd : lastBreakInPhrase;
            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }

        return _characters.Count;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && Rune.IsWhiteSpace(_characters[end - 1].Character))
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += _characters[i].Advance;
        _lines.Add(new Line(start, end, width));
    }

    private void PlaceGlyphs()
    {
        _glyphs.Clear();
        var (box, style, align) = (_request.Box, _request.Style, _request.Align.Point());
        var top = (box.Y - Size.Y) * align.Y + Size.Y;
        var baseline = top - (1f + CapHeight) / 2f * FontSize;
        var margin = style.outline * FontSize;
        foreach (var line in _lines)
        {
            var x = margin + (box.X - 2f * margin - line.Width * FontSize) * align.X;
            for (var i = line.Start; i < line.End; i++)
            {
                var (character, advance) = _characters[i];
                if (!Rune.IsWhiteSpace(character) && !LineBreaks.IsMark(character))
                    _glyphs.Add(new PlacedGlyph(character, new Vector2(x, baseline)));
                x += advance * FontSize;
            }

            baseline -= style.lineHeight * FontSize;
        }
    }

    private readonly record struct Line(int Start, int End, float Width);
}

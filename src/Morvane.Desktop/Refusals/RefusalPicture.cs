using System.Text;
using Morvane.Engine;
using SkiaSharp;

namespace Morvane.Desktop;

/// <summary>
/// Lays out and draws a refusal: its heading, its words wrapped to the window's width, and the button that closes
/// it. Sizes are in pixels of a window at the display's scale.
/// </summary>
internal sealed class RefusalPicture
{
    public static readonly SKColor Backdrop = new(30, 32, 50);
    public static readonly SKColor ButtonColour = new(74, 186, 96);
    private static readonly SKColor Lit = new(104, 214, 124);
    private static readonly SKColor Ink = new(236, 238, 246);
    private static readonly SKColor ButtonInk = new(16, 28, 20);

    private const float NarrowWidth = 600f;
    private const float WideWidth = 900f;
    private const float Margin = 28f;
    private const float HeadingSize = 26f;
    private const float LargestTextSize = 19f;
    private const float SmallestTextSize = 11f;
    private const float LineSpacing = 1.35f;
    private const float ButtonWidth = 160f;
    private const float ButtonHeight = 48f;
    private const float ButtonLabelSize = 20f;

    private readonly FontLibrary _fonts;
    private readonly RefusalWords _words;
    private readonly float _scale;
    private readonly float _textSize;
    private List<string> _lines = [];

    /// <param name="scale">The display's pixels per unit of size.</param>
    /// <param name="largestWidth">The widest window that the display has room for, in pixels.</param>
    /// <param name="largestHeight">The tallest window that the display has room for, in pixels.</param>
    public RefusalPicture(
        FontLibrary fonts,
        RefusalWords words,
        float scale,
        int largestWidth,
        int largestHeight
    )
    {
        _fonts = fonts;
        _words = words;
        _scale = scale;
        // The narrow window suits the usual few lines; a long path or a crash's details widen it, and only what
        // still does not fit is set smaller.
        var widest = largestWidth / scale;
        foreach (var width in new[] { Math.Min(NarrowWidth, widest), Math.Min(WideWidth, widest) })
            for (var size = LargestTextSize; size >= SmallestTextSize; size--)
            {
                (Width, _textSize, _lines) = ((int)(width * scale), size, Wrap(words.Message, size, width));
                Height = (int)(HeightFor(size, _lines.Count) * scale);
                if (Height <= largestHeight)
                    return;
            }
        // Only a path of thousands of characters gets here. Its start and the advice at the end stay, and the lines
        // between make way for a mark that shows that the words go on.
        var room = Math.Max(
            2,
            _lines.Count
                - (int)MathF.Ceiling((Height - largestHeight) / (_textSize * LineSpacing * scale))
                - 1
        );
        _lines = [.. _lines[..(room / 2)], "…", .. _lines[^(room - room / 2)..]];
        Height = (int)(HeightFor(_textSize, _lines.Count) * scale);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where the button is, in the window's pixels.</summary>
    public SKRect Button =>
        SKRect.Create(
            (Width - ButtonWidth * _scale) / 2f,
            Height - (Margin + ButtonHeight) * _scale,
            ButtonWidth * _scale,
            ButtonHeight * _scale
        );

    /// <returns>Rows of four-byte pixels, top row first.</returns>
    public byte[] Draw(bool isButtonLit)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Backdrop);
            canvas.Scale(_scale);
            var y = Margin + HeadingSize;
            Write(canvas, _words.Heading, Margin, y, HeadingSize, FontWeight.Bold, Ink);
            y += HeadingSize * 0.6f;
            foreach (var line in _lines)
            {
                y += _textSize * LineSpacing;
                Write(canvas, line, Margin, y, _textSize, FontWeight.Regular, Ink);
            }

            canvas.ResetMatrix();
            var button = Button;
            using var fill = new SKPaint { Color = isButtonLit ? Lit : ButtonColour, IsAntialias = true };
            canvas.DrawRoundRect(button, 8f * _scale, 8f * _scale, fill);
            canvas.Scale(_scale);
            var labelWidth = WidthOf(_words.Button, ButtonLabelSize, FontWeight.Bold);
            Write(
                canvas,
                _words.Button,
                (button.MidX / _scale) - labelWidth / 2f,
                (button.MidY / _scale) + ButtonLabelSize * 0.36f,
                ButtonLabelSize,
                FontWeight.Bold,
                ButtonInk
            );
        }
        return bitmap.Bytes;
    }

    private static float HeightFor(float textSize, int lines) =>
        Margin
        + HeadingSize * 1.6f
        + lines * textSize * LineSpacing
        + textSize
        + ButtonHeight
        + Margin * 1.5f;

    /// <summary>
    /// Breaks lines between words, and a word that is wider than a line after a slash in it, or else wherever it
    /// reaches the edge, so that a long path or a text without spaces is shown whole.
    /// </summary>
    private List<string> Wrap(string text, float size, float width)
    {
        var room = width - 2f * Margin;
        var lines = new List<string>();
        foreach (var paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (WidthOf(joined, size, FontWeight.Regular) <= room)
                {
                    line = joined;
                    continue;
                }
                if (line.Length > 0)
                    lines.Add(line);
                line = word;
                while (WidthOf(line, size, FontWeight.Regular) > room)
                {
                    var cut = Fitting(line, size, room);
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>How much of the word fits on a line, ending after its last slash within that where there is one.</summary>
    private int Fitting(string word, float size, float room)
    {
        var end = 0;
        foreach (var rune in word.EnumerateRunes())
        {
            var next = end + rune.Utf16SequenceLength;
            if (WidthOf(word[..next], size, FontWeight.Regular) > room)
                break;
            end = next;
        }
        end = Math.Max(end, char.IsSurrogate(word[0]) ? 2 : 1);
        var slash = word.LastIndexOf('/', end - 1);
        return slash > 0 ? slash + 1 : end;
    }

    private float WidthOf(string text, float size, FontWeight weight)
    {
        var face = new FontFace(weight, _words.LanguageTag);
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += _fonts.Advance(rune, face);
        return width * size;
    }

    /// <summary>Draws each glyph's outline from the font that the game's own text takes it from.</summary>
    private void Write(
        SKCanvas canvas,
        string text,
        float x,
        float baseline,
        float size,
        FontWeight weight,
        SKColor ink
    )
    {
        var face = new FontFace(weight, _words.LanguageTag);
        using var paint = new SKPaint
        {
            Color = ink,
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
        };
        var scale = size / FontLibrary.PixelSize;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = _fonts.Find(rune, face);
            using var path = glyph.Font.GetGlyphPath(glyph.Index);
            if (path is not null)
            {
                paint.StrokeWidth = 2f * glyph.Thickening * FontLibrary.PixelSize;
                canvas.Save();
                canvas.Translate(x + glyph.Thickening * size, baseline);
                canvas.Scale(scale);
                canvas.DrawPath(path, paint);
                canvas.Restore();
            }
            x += glyph.Advance * size;
        }
    }
}

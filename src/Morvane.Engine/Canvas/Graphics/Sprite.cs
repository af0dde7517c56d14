using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Morvane.Engine;

/// <summary>A vector picture, drawn sharp at any size.</summary>
public sealed class Sprite : DataAsset
{
    private Vector2? _size;

    /// <summary>The SVG document.</summary>
    public string svg = "";

    /// <summary>The margins that keep their size when the sprite is stretched, in the picture's units.</summary>
    public Insets border;

    /// <summary>The size of the picture's view box. One of its units is one canvas unit.</summary>
    public Vector2 Size => _size ??= ReadSize();

    public bool IsSliced => border != default;

    public override void Validate(ContentReport report)
    {
        try
        {
            report.Require(
                Size is { X: > 0f, Y: > 0f },
                "the svg element needs a viewBox, or a width and a height"
            );
            report.Require(
                !IsSliced || (border.Total.X < Size.X && border.Total.Y < Size.Y),
                "the border must leave a middle to stretch"
            );
        }
        catch (XmlException error)
        {
            report.Require(false, $"the SVG is not well-formed: {error.Message}");
        }
    }

    private Vector2 ReadSize()
    {
        var root = XElement.Parse(svg);
        var box = root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return box is { Length: 4 }
            ? new Vector2(Number(box[2]), Number(box[3]))
            : new Vector2(Number(root.Attribute("width")?.Value), Number(root.Attribute("height")?.Value));
    }

    private static float Number(string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}

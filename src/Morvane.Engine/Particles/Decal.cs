namespace Morvane.Engine;

/// <summary>A round mark on the ground straight below the object, such as a range ring or a stain.</summary>
public sealed class Decal : Renderer
{
    /// <summary>Height of marks on the ground: just clear of it and of its paint.</summary>
    internal const float GroundHeight = 0.04f;

    private const string RangeProperty = "_Range";

    /// <summary>Radius in units, unless the material has a float "_Range".</summary>
    public float radius = 1f;

    /// <summary>The outline of the mark.</summary>
    public QuadShape quad = QuadShape.Ring;

    /// <summary>Width of a ring's line, in units.</summary>
    public float lineWidth = 0.15f;

    /// <summary>Colour and opacity of the mark.</summary>
    public Color color = Color.White;

    /// <summary>Whether the mark tints or brightens the ground.</summary>
    public BlendMode blend = BlendMode.Alpha;

    public override void Draw(DrawList list)
    {
        var reach =
            SharedMaterial is { } material && material.Has(RangeProperty)
                ? material.GetFloat(RangeProperty)
                : radius;
        if (reach > 0f)
            list.AddGroundQuad(
                Transform.Position with
                {
                    Y = GroundHeight,
                },
                new Vector2(2f * reach),
                0f,
                color,
                quad,
                blend,
                lineWidth / reach
            );
    }
}

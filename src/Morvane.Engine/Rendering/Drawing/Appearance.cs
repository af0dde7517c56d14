/*
 * Describes one copy of a model for DrawList, which picks its passes from IsSolid and Blend and
 * packs Effects into its MeshInstance.
 */
namespace Morvane.Engine;

/// <summary>How one copy of a model differs from the model as authored.</summary>
internal readonly record struct Appearance
{
    public static readonly Appearance Plain = new() { Tint = new Rgba(Vector4.One) };

    public BlendMode Blend { get; init; }

    public Rgba Tint { get; init; }

    public Rgba? Paint { get; init; }

    public float Whiteness { get; init; }

    public float Dissolve { get; init; }

    public bool IsUnlit { get; init; }

    public Rgba OutlineColor { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>
    /// Tint.A is a byte, so 254 already makes a copy not solid; whiteness, paint and outline play
    /// no part.
    /// </summary>
    public bool IsSolid => Blend == BlendMode.Opaque && Tint.A == byte.MaxValue && Dissolve <= 0f;

    public Rgba Effects =>
        new(new Vector4(Whiteness, Dissolve, IsUnlit ? 1 : 0, Blend == BlendMode.Additive ? 1 : 0));
}

/*
 * Packs each layer into one bit of an int.
 */
namespace Morvane.Engine;

/// <summary>A set of the 32 object layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask None => default;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>
    /// The shift uses only the low five bits of the count, so 32 gives layer 0's bit.
    /// </summary>
    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}

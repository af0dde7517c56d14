/*
 * Holds a part's offset from rest, which can be blended with another or stacked on it; Rest is
 * neutral in Then.
 */
namespace Morvane.Engine;

/// <summary>How far a part is from its rest pose.</summary>
internal readonly record struct PartPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static readonly PartPose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static PartPose Blend(in PartPose from, in PartPose to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Lerp(from.Rotation, to.Rotation, t),
            Vector3.Lerp(from.Scale, to.Scale, t)
        );

    /// <summary>
    /// Quaternion products depend on their order, so swapping the two rotations would change the
    /// pose.
    /// </summary>
    public PartPose Then(in PartPose offset) =>
        new(Position + offset.Position, Rotation * offset.Rotation, Scale * offset.Scale);
}

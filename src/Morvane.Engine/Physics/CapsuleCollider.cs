namespace Morvane.Engine;

/// <summary>A cylinder with round ends, along its object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius before scaling.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>Length from tip to tip before scaling.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2f;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(Radius);
        report.RequirePositive(Height);
    }

    private protected override Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        Volume.Capsule(centre, rotation, Radius * MathF.Max(scale.X, scale.Z), Height * scale.Y);
}

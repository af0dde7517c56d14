namespace Morvane.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full width, height and depth before scaling.</summary>
    [Authored]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    public override void Validate(ContentReport report) =>
        report.Require(Size is { X: > 0f, Y: > 0f, Z: > 0f }, "size must be positive along every axis");

    private protected override Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        Volume.Box(centre, rotation, Size * scale);
}

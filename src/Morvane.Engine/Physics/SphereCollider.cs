namespace Morvane.Engine;

/// <summary>A ball. It grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius before scaling.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    public override void Validate(ContentReport report) => report.RequirePositive(Radius);

    private protected override Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        Volume.Sphere(centre, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

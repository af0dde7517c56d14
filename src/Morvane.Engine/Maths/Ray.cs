/*
 * Normalizes the direction on construction, so PointAt measures true distance unless the direction
 * is zero.
 */
namespace Morvane.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Of length 1, or zero.</summary>
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

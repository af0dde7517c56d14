/*
 * Flattens and turns world vectors, returning new values and leaving the argument unchanged.
 */
namespace Morvane;

public static class Vector3Extensions
{
    /// <summary>
    /// World Z becomes the result's Y; ToGameVector3 maps it back, with the height supplied anew.
    /// </summary>
    public static Vector2 ToVector2XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToVector3ZeroY(this Vector3 v) => v with { Y = 0f };

    public static Vector3 Rotate(this Vector3 v, float degrees, Vector3 axis) =>
        Rotations.AroundAxis(degrees, axis).Rotate(v);
}

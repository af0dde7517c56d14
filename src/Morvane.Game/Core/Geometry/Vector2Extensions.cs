namespace Morvane;

public static class Vector2Extensions
{
    /// <summary>Turns a point anticlockwise about the origin.</summary>
    public static Vector2 Rotate(this Vector2 point, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return new Vector2(point.X * cos - point.Y * sin, point.Y * cos + point.X * sin);
    }

    /// <summary>The world point for ground-plane coordinates.</summary>
    public static Vector3 ToGameVector3(this Vector2 v, float yPos = 0f) => new(v.X, yPos, v.Y);
}

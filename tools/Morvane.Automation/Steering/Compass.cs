namespace Morvane.Automation;

/// <summary>The headings among which a pilot chooses, clockwise from the top of the screen.</summary>
internal static class Compass
{
    public const int Count = 24;

    public static float Degrees(int heading) => heading * 360f / Count;

    public static Vector2 Direction(int heading) => Direction(Degrees(heading));

    public static Vector2 Direction(float degrees)
    {
        var (sine, cosine) = MathF.SinCos(degrees / Scalar.RadiansToDegrees);
        return new Vector2(sine, cosine);
    }

    public static int Nearest(Vector2 direction) =>
        ((int)MathF.Round(MathF.Atan2(direction.X, direction.Y) / MathF.Tau * Count) + Count) % Count;
}

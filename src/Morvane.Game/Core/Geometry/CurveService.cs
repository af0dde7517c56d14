namespace Morvane;

/// <summary>Points on cubic Bézier curves. The parameter runs from 0 to 1 and is not clamped.</summary>
public static class CurveService
{
    public static Vector3 GetBezierCurvePoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        GetCubicBezierCurvePoint(p0, p1, p2, p3, t);

    public static Vector3 GetCubicBezierCurvePoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var rest = 1f - t;
        return rest * rest * rest * p0 + 3f * rest * rest * t * p1 + 3f * rest * t * t * p2 + t * t * t * p3;
    }
}

namespace Morvane.Engine;

/// <summary>Fits the sun's view around the ground that a camera sees.</summary>
internal static class ShadowProjection
{
    private const float TallestReceiver = 5f;
    private const float CasterReach = 60f;
    private const float SizeStep = 4f;

    public static Matrix4x4 Fit(Camera camera, SceneLighting lighting, int mapSize)
    {
        var sun = lighting.SunDirection;
        var up = MathF.Abs(sun.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sun, up);

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var ray = camera.ViewportPointToRay(new Vector2(corner & 1, corner >> 1 & 1));
            var seen = Reach(ray, corner < 4 ? 0f : TallestReceiver, lighting.shadowDistance);
            var point = Vector3.Transform(seen, view);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        // Sizes in coarse steps and an origin on whole texels keep edges from crawling as the camera moves.
        var size = (Vector2.Round((max - min).AsVector2() / SizeStep) + Vector2.One) * SizeStep;
        var texel = size / mapSize;
        var origin = Vector2.Round(((min + max).AsVector2() - size) / 2f / texel) * texel;
        return view
            * Matrix4x4.CreateOrthographicOffCenterLeftHanded(
                origin.X,
                origin.X + size.X,
                origin.Y,
                origin.Y + size.Y,
                min.Z - CasterReach,
                max.Z + SizeStep
            );
    }

    /// <summary>The point at a height above or below where the ray comes down to it, or gives up.</summary>
    private static Vector3 Reach(Ray ray, float height, float limit)
    {
        var drop = MathF.Max(ray.Origin.Y - height, 0f);
        var distance = drop == 0f ? 0f : MathF.Min(drop / MathF.Max(-ray.Direction.Y, 1e-4f), limit);
        return ray.PointAt(distance) with { Y = height };
    }
}

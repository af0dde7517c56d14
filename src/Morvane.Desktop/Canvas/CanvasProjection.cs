using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Takes points from a graphic's own space to screen pixels.</summary>
/// <param name="PixelsPerUnit">The scale that pictures are made for. It ignores tweens, to keep them few.</param>
internal readonly record struct CanvasProjection(Matrix4x4 Matrix, float PixelsPerUnit)
{
    private const float NearestDepth = 0.1f;

    /// <summary>The scale as it is in this frame.</summary>
    public float CurrentScale => Vector2.Distance(Apply(Vector2.UnitX), Apply(Vector2.Zero));

    /// <summary>Upright on the screen and not under a scale tween, so edges can be put on whole pixels.</summary>
    public bool IsAtRest =>
        Matrix is { M12: 0f, M21: 0f, M14: 0f, M24: 0f, M44: 1f }
        && MathF.Abs(Matrix.M11 - PixelsPerUnit) + MathF.Abs(Matrix.M22 - PixelsPerUnit) < 1e-4f;

    /// <summary>Null for a graphic in the scene that no camera has in front of it.</summary>
    public static CanvasProjection? Of(in CanvasItem item, Camera? mainCamera, Vector2 screenSize)
    {
        var root = item.Root;
        var world = item.Graphic.Transform.WorldMatrix;
        if (root.Space == CanvasSpace.Screen)
        {
            var scale = root.Transform.LocalScale.X;
            world.M42 -= item.Sink * scale;
            return new CanvasProjection(world, scale);
        }

        if ((root.WorldCamera ?? mainCamera) is not { } camera)
            return null;
        if (root.Space == CanvasSpace.Billboard)
            world *= TurnTowards(camera, root.Transform);

        var toPixels =
            Matrix4x4.CreateTranslation(1f, 1f, 0f) * Matrix4x4.CreateScale(new Vector3(screenSize / 2f, 1f));
        var projection = new CanvasProjection(world * camera.ViewProjection * toPixels, 1f);
        if (projection.Matrix.M44 < NearestDepth)
            return null;
        var octave = MathF.Ceiling(MathF.Log2(MathF.Max(projection.CurrentScale, 1e-3f)));
        return projection with { PixelsPerUnit = MathF.Pow(2f, octave) };
    }

    public Vector2 Apply(Vector2 point)
    {
        var projected = Vector4.Transform(point, Matrix);
        return projected.AsVector2() / projected.W;
    }

    private static Matrix4x4 TurnTowards(Camera camera, Engine.Transform canvas) =>
        Matrix4x4.CreateTranslation(-canvas.Position)
        * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation * Quaternion.Conjugate(canvas.Rotation))
        * Matrix4x4.CreateTranslation(canvas.Position);
}

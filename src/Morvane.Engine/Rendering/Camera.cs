namespace Morvane.Engine;

/// <summary>A perspective view along its object's forward axis. Screen and viewport y point up.</summary>
public sealed class Camera : SceneBehaviour
{
    /// <summary>Marks the camera that <see cref="RenderWorld.MainCamera"/> prefers.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>Vertical opening angle, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 50f;

    /// <summary>Nothing nearer than this is drawn.</summary>
    [Authored]
    public float NearPlane { get; set; } = 1f;

    /// <summary>Nothing farther than this is drawn.</summary>
    [Authored]
    public float FarPlane { get; set; } = 250f;

    /// <summary>The part of the screen that the camera fills, in shares of its size.</summary>
    [Authored]
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From the world to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection =>
        ViewMatrix
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FieldOfView),
            PixelSize.X / PixelSize.Y,
            NearPlane,
            FarPlane
        );

    private Vector2 ScreenSize => Runtime.Host.Screen.Size;

    private Vector2 PixelOrigin => Viewport.Min * ScreenSize;

    private Vector2 PixelSize => Vector2.Max(Viewport.Size * ScreenSize, Vector2.One);

    /// <summary>Width and height of the view one unit in front of the camera.</summary>
    private Vector2 UnitSize =>
        PixelSize / PixelSize.Y * 2f * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);

    /// <summary>x and y run from 0 to 1 across the view; z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point, ViewMatrix);
        var offset = local.Z == 0f ? Vector2.Zero : local.AsVector2() / (UnitSize * local.Z);
        return new Vector3(offset + new Vector2(0.5f), local.Z);
    }

    /// <summary>x and y are pixels; z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var viewport = WorldToViewportPoint(point);
        return new Vector3(PixelOrigin + viewport.AsVector2() * PixelSize, viewport.Z);
    }

    public Ray ViewportPointToRay(Vector2 point)
    {
        var local = new Vector3((point - new Vector2(0.5f)) * UnitSize, 1f);
        return new Ray(Transform.Position, Transform.TransformDirection(local));
    }

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay((point - PixelOrigin) / PixelSize);

    public override void Validate(ContentReport report)
    {
        report.Require(FieldOfView is > 0f and < 180f, "fieldOfView must be between 0 and 180");
        report.Require(NearPlane > 0f && FarPlane > NearPlane, "nearPlane must be between 0 and farPlane");
    }

    protected override void OnEnabled() => Runtime.Rendering.Cameras.Add(this);

    protected override void OnDisabled() => Runtime.Rendering.Cameras.Remove(this);
}

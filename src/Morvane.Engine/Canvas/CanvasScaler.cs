namespace Morvane.Engine;

/// <summary>Scales a screen canvas so that a design of the reference size just fits on the screen.</summary>
[ShortForm(nameof(ReferenceResolution))]
public sealed class CanvasScaler : SceneBehaviour
{
    [Authored]
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public override void Validate(ContentReport report) =>
        report.Require(
            ReferenceResolution is { X: > 0f, Y: > 0f },
            "referenceResolution must be positive on both axes"
        );

    internal float ScaleFor(Vector2 screen) =>
        MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
}

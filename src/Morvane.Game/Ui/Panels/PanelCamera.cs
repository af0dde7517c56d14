namespace Morvane;

/// <summary>Slides the viewport of the camera on its object along with a panel.</summary>
[ShortForm(nameof(panelRef))]
public sealed class PanelCamera : PanelRowView
{
    /// <summary>The gap between two viewports on a portrait screen, as a share of its width.</summary>
    public const float OffsetFor9X16 = 0.3f;

    /// <summary>The same on a landscape screen.</summary>
    public const float OffsetFor16X9 = 0.1f;

    private const float Portrait = 9f / 16f;
    private const float Landscape = 16f / 9f;

    public SmartReference panelRef = null!;

    private float OffsetScale =>
        float.Lerp(
            OffsetFor9X16,
            OffsetFor16X9,
            Math.Clamp((ScreenAspect - Portrait) / (Landscape - Portrait), 0f, 1f)
        );

    public override void Validate(ContentReport report) => this.RequireBeside<Camera>(report);

    protected override void OnFrame()
    {
        if (
            Ui.currentPanelEntity is null
            || ScrolledPast(Ui.GetEntityWithSmartReference(panelRef)) is not { } distance
        )
            return;

        var camera = Owner.Require<Camera>();
        var viewport = camera.Viewport;
        var shift = distance * (1f + OffsetScale);
        var x = EaseTowards(viewport.Min.X, Math.Clamp(-shift, 0f, 1f));
        var width = EaseTowards(viewport.Width, Math.Clamp(1f - shift, 0f, 1f));
        camera.Viewport = new Rect(x, viewport.Min.Y, width, viewport.Height);
        camera.Enabled =
            x < 1f - Config.panelCameraCullingTreshold && width > Config.panelCameraCullingTreshold;
    }
}

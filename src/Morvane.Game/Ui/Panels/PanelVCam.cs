namespace Morvane;

/// <summary>Moves the virtual camera on its object sideways as its panel slides out of view.</summary>
[ShortForm(nameof(panelRef))]
public sealed class PanelVCam : PanelRowView
{
    public SmartReference panelRef = null!;

    /// <summary>How far the camera moves per panel scrolled.</summary>
    public float followMaxOffset = 5f;

    /// <summary>How far the point that it aims at moves per panel scrolled.</summary>
    public float trackMaxOffset = 8f;

    /// <summary>How quickly both catch up, per second.</summary>
    public float lerpSpeed = 5f;

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<VirtualCamera>(report);
        this.RequireBeside<OffsetBody>(report);
    }

    protected override void OnFrame()
    {
        var panel = Ui.GetEntityWithSmartReference(panelRef);
        if (
            ScrolledPast(panel) is not { } distance
            || Ui.currentPanelEntity is not { } current
            || Math.Abs(current.index.value - panel!.index.value) > 1
        )
            return;

        var body = Owner.Require<OffsetBody>();
        var camera = Owner.Require<VirtualCamera>();
        body.FollowOffset = Shifted(body.FollowOffset, distance * followMaxOffset);
        camera.AimOffset = Shifted(camera.AimOffset, distance * trackMaxOffset);
    }

    private Vector3 Shifted(Vector3 offset, float x) =>
        offset with
        {
            X = float.Lerp(offset.X, x, Math.Clamp(lerpSpeed * Time.DeltaTime, 0f, 1f)),
        };
}

namespace Morvane;

/// <summary>Shows the canvas on its object through the interface's camera.</summary>
public sealed class SetUICameraToCanvasCamera : SceneBehaviour
{
    [Inject(Id = UICameraInstaller.Id)]
    private Camera _camera = null!;

    public override void Validate(ContentReport report) => this.RequireBeside<Canvas>(report);

    protected override void OnCreated() => Owner.Require<Canvas>().WorldCamera = _camera;
}

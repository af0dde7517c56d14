namespace Morvane;

/// <summary>Gives the canvas on its object another reference size on a landscape screen.</summary>
public sealed class DisplayScaler : SceneBehaviour
{
    [Inject]
    private IDisplayChecker _display = null!;

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasScaler>(report);

    protected override void OnCreated()
    {
        if (_display.Check())
            Owner.Require<CanvasScaler>().ReferenceResolution = _display.refResolution;
    }
}

/// <summary>Shrinks its rectangle on a landscape screen.</summary>
public sealed class RectTransformScaler : SceneBehaviour
{
    [Inject]
    public void Init(IDisplayChecker display)
    {
        var rectangle = Owner.Rectangle();
        rectangle.SizeDelta = display.Check() ? display.sizeDelta : display.defaultSizeDelta;
        rectangle.RebuildLayout();
    }
}

/// <summary>Makes its rectangle a square of a fixed size on the glass.</summary>
public sealed class ConstRectPhysicalSize : SceneBehaviour
{
    private const float inchToCentimeters = 2.54f;
    private const float FallbackDpi = 326f;

    public float widthInCentimeters;

    public override void Validate(ContentReport report) => report.RequirePositive(widthInCentimeters);

    protected override void OnStart()
    {
        var dpi = Runtime.Host.Screen.Dpi is > 0f and var reported ? reported : FallbackDpi;
        var pixels = dpi * widthInCentimeters / inchToCentimeters;
        Owner.Rectangle().Size = new Vector2(pixels / (Owner.FindInParents<Canvas>()?.ScaleFactor ?? 1f));
    }
}

/// <summary>Hides its object on one family of tablets.</summary>
public sealed class SimpleIpadDisabler : SceneBehaviour
{
    protected override void OnStart() =>
        Owner.SetActive(!Runtime.Host.Device.Model.StartsWith("iPad", StringComparison.Ordinal));
}

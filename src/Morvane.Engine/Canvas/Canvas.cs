namespace Morvane.Engine;

public enum CanvasSpace
{
    /// <summary>Covers the screen. World units under it are screen pixels, from the bottom left.</summary>
    Screen,

    /// <summary>Stands in the scene and turns to face the camera.</summary>
    Billboard,

    /// <summary>Stands in the scene with its own rotation.</summary>
    World,
}

/// <summary>
/// The root of a tree of graphics, or a part of one that can be hidden and sorted on its own. Canvases in
/// the scene are drawn over the scenery and under all screen canvases, and take no pointer input.
/// </summary>
[ShortForm(nameof(SortingOrder))]
public sealed class Canvas : SceneBehaviour
{
    /// <summary>Counts on a root canvas only.</summary>
    [Authored]
    public CanvasSpace Space { get; set; }

    /// <summary>Higher orders are drawn later and meet the pointer first.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas uses its own order, and leaves the masks above it behind.</summary>
    [Authored]
    public bool OverrideSorting { get; set; }

    /// <summary>The camera through which a canvas in the scene is seen; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor =>
        Outer?.ScaleFactor ?? Owner.Find<CanvasScaler>()?.ScaleFor(Runtime.Canvases.ScreenSize) ?? 1f;

    /// <summary>The canvas that this one is nested in.</summary>
    internal Canvas? Outer => Transform.Parent?.Owner.FindInParents<Canvas>();

    protected override void OnCreated()
    {
        Owner.Rectangle();
        if (Outer is null)
            FitToScreen();
    }

    protected override void OnEnabled() => Runtime.Canvases.Register(this);

    protected override void OnDisabled() => Runtime.Canvases.Unregister(this);

    internal void FitToScreen()
    {
        var screen = Runtime.Canvases.ScreenSize;
        if (Space != CanvasSpace.Screen || screen.X <= 0f || screen.Y <= 0f)
            return;

        var scale = ScaleFactor;
        var rectangle = Owner.Rectangle();
        var position = new Vector3(screen * rectangle.Pivot, 0f);
        if (Transform.Position != position || Transform.LocalScale.X != scale)
        {
            Transform.Position = position;
            Transform.LocalScale = new Vector3(scale);
        }

        rectangle.Size = screen / scale;
    }
}

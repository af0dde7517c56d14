namespace Morvane.Engine;

/// <summary>A developer's screen that declares its controls every frame. It fills a canvas without a scaler.</summary>
public abstract class ImmediatePanel : Graphic, IPointerClickHandler, IScrollHandler
{
    /// <summary>The length of the screen's longer side, in the panel's units.</summary>
    private const float ReferenceLength = 500f;
    private const float ScrollPerNotch = 40f;

    private Vector2? _click;

    /// <summary>Screen pixels per unit.</summary>
    public float ScaleFactor => MathF.Max(1f, MathF.Max(Screen.X, Screen.Y)) / ReferenceLength;

    public ImmediateGui Gui => field ??= new ImmediateGui(Runtime.Host.Text);

    /// <summary>While off, the panel draws nothing and lets the pointer through.</summary>
    public abstract bool IsShowing { get; }

    /// <summary>How far the wheel has moved the flow up, in units.</summary>
    protected float Scroll { get; set; }

    private Vector2 Screen => Runtime.Canvases.ScreenSize;

    /// <summary>The screen point of the first button or input with a caption, for a scripted user to click.</summary>
    public Vector2? FindClickPoint(string caption) =>
        Gui
            .Controls.Where(control => control.Caption == caption)
            .Select(control => (Vector2?)FlipY(control.Area.Center * ScaleFactor))
            .FirstOrDefault();

    public void OnPointerClick(PointerEvent pointer) => _click = FlipY(pointer.Position) / ScaleFactor;

    public virtual void OnScroll(PointerEvent pointer) =>
        Scroll = Math.Clamp(
            Scroll - pointer.ScrollDelta.Y * ScrollPerNotch,
            0f,
            MathF.Max(0f, Scroll + Gui.Bottom - Gui.Size.Y)
        );

    public sealed override void Paint(ICanvasPainter painter, Rect rect)
    {
        if (IsShowing)
            Gui.Drawing.Paint(painter, rect);
    }

    protected abstract void DrawContents();

    protected override bool Covers(Vector2 point, Rect rect) => IsShowing;

    protected sealed override void OnLateFrame()
    {
        if (!IsShowing)
            return;

        var input = Runtime.Input;
        Gui.Begin(Screen, ScaleFactor, Scroll, _click, input.IsKeyboardCaptured ? [] : input.KeyboardEvents);
        _click = null;
        DrawContents();
    }

    private Vector2 FlipY(Vector2 point) => point with { Y = Screen.Y - point.Y };
}

namespace Morvane.Engine;

/// <summary>Something on a canvas that is drawn in a rectangle and may stop the pointer.</summary>
public abstract class Graphic : SceneBehaviour
{
    /// <summary>The material float that takes a graphic's colour away, from 0 to 1.</summary>
    public const string GrayscaleProperty = "_Grayscale";

    private RectangleTransform? _rectangle;

    /// <summary>The colour of a shape or a text; the tint of a sprite.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Pointer events start here and bubble up. When off, they pass through.</summary>
    [Authored]
    public bool TakesPointer { get; set; } = true;

    /// <summary>Only its <see cref="GrayscaleProperty"/> is read.</summary>
    [Authored]
    public Material? Material { get; set; }

    public RectangleTransform Rectangle => _rectangle ??= Owner.Rectangle();

    /// <summary>Real time from which the graphic has been in sight, whole and able to answer, without a break.</summary>
    internal double AnsweringSince { get; set; }

    /// <summary>The last frame in which it was so, and how opaque it was then.</summary>
    internal int LastAnsweringFrame { get; set; } = int.MinValue;

    internal float LastAnsweringAlpha { get; set; }

    /// <summary>
    /// Counts the graphic as just come into sight, for a control that comes to mean something else in place: a
    /// press takes it only once the player can have noticed it again.
    /// </summary>
    public void ShowAnew() => LastAnsweringFrame = int.MinValue;

    /// <summary>Draws the graphic in its own space. Called by the window only, so it must not affect play.</summary>
    public virtual void Paint(ICanvasPainter painter, Rect rect) { }

    protected override void OnCreated() => _rectangle = Owner.Rectangle();

    /// <summary>Whether a point of the graphic's own space stops the pointer.</summary>
    protected virtual bool Covers(Vector2 point, Rect rect) => rect.Contains(point);

    /// <summary>The object that a press at a point of the graphic's own space, which it covers, is meant for.</summary>
    protected virtual SceneObject Receiver(Vector2 point) => Owner;

    /// <summary>The object that a press at a screen point is meant for; null when the graphic lets it pass.</summary>
    internal SceneObject? HitAt(Vector2 screenPoint, Rect rect)
    {
        if (!TakesPointer || !IsRunning || !Matrix3x2.Invert(PlaneToWorld, out var inverse))
            return null;
        var point = Vector2.Transform(screenPoint, inverse);
        return Covers(point, rect) ? Receiver(point) : null;
    }

    /// <summary>The world matrix without depth, which a screen canvas does not have.</summary>
    private protected Matrix3x2 PlaneToWorld
    {
        get
        {
            var world = Transform.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }
}

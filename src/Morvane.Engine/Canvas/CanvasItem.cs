namespace Morvane.Engine;

/// <summary>A graphic together with all that its ancestors impose on it in this frame.</summary>
public record struct CanvasItem
{
    public Graphic Graphic { get; internal set; }

    /// <summary>The outermost canvas.</summary>
    public Canvas Root { get; internal set; }

    /// <summary>The graphic's rectangle, in its own space.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>The product of the canvas groups' alphas.</summary>
    public float Alpha { get; internal set; }

    /// <summary>The part of the screen that masks leave, in pixels.</summary>
    public Rect Clip { get; internal set; }

    /// <summary>How far a pressed button has pushed the graphic down, in canvas units.</summary>
    public float Sink { get; internal set; }

    /// <summary>The graphic belongs to a control that is switched off.</summary>
    public bool IsGreyed { get; internal set; }

    internal bool GroupsBlock { get; set; }

    /// <summary>The canvas groups let the graphic's controls answer.</summary>
    internal bool GroupsInteract { get; set; }

    internal bool RaycasterIsOn { get; set; }

    internal int Order { get; set; }

    internal int Sequence { get; set; }

    internal readonly bool IsOnScreenCanvas => Root.Space == CanvasSpace.Screen;

    internal readonly bool TakesPointer => GroupsBlock && RaycasterIsOn && IsOnScreenCanvas;

    internal static int BackToFront(CanvasItem a, CanvasItem b) =>
        (a.IsOnScreenCanvas, a.Order, a.Sequence).CompareTo((b.IsOnScreenCanvas, b.Order, b.Sequence));
}

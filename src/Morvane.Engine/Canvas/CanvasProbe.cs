namespace Morvane.Engine;

/// <summary>
/// Answers what a player would see and could click at the end of the last frame. For tests and tools.
/// </summary>
public static class CanvasProbe
{
    // Shares of a rectangle at which a click is tried, from the middle outwards.
    private static readonly float[] SamplePoints = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>Whether a graphic at or below the object shows, ignoring what may be drawn over it.</summary>
    public static bool IsVisible(this CanvasSystem canvases, SceneObject target) =>
        canvases.Items.Any(item => Shows(item) && item.Graphic.Transform.IsAtOrBelow(target.Transform));

    /// <summary>Whether a click at a screen point would go to the object, as one that the player has noticed.</summary>
    public static bool ClickReaches(this CanvasSystem canvases, SceneObject target, Vector2 point)
    {
        if (
            canvases.Pick(point, out var isNoticed) is not { } hit
            || !hit.Transform.IsAtOrBelow(target.Transform)
        )
            return false;
        return target.Find<IPointerClickHandler>() is null
            || isNoticed && PointerDispatcher.FindReceiver<IPointerClickHandler>(hit) == target;
    }

    /// <summary>A screen point at which a click reaches the object; null when it is covered or out of sight.</summary>
    public static Vector2? FindClickPoint(this CanvasSystem canvases, SceneObject target)
    {
        var bounds = target.Rectangle().WorldBounds.Intersect(new Rect(Vector2.Zero, canvases.ScreenSize));
        foreach (var y in SamplePoints)
        foreach (var x in SamplePoints)
        {
            var point = bounds.Min + bounds.Size * new Vector2(x, y);
            if (canvases.ClickReaches(target, point))
                return point;
        }

        return null;
    }

    /// <summary>The labels that show, from back to front.</summary>
    public static IEnumerable<Label> VisibleLabels(this CanvasSystem canvases) =>
        canvases.Items.Where(Shows).Select(item => item.Graphic).OfType<Label>();

    /// <summary>One line for each visible label that overflows, splits a word or shrank below a share of its size.</summary>
    public static IEnumerable<string> FindTextProblems(this CanvasSystem canvases, float smallestScale = 0.6f)
    {
        foreach (var label in canvases.VisibleLabels())
        {
            var problem = label.Layout switch
            {
                { Overflows: true } => "overflows its rectangle",
                { SplitsWord: true } => "splits a word",
                { Scale: var scale } when scale < smallestScale => $"shrank to {(int)(scale * 100f)}%",
                _ => null,
            };
            if (problem is not null)
                yield return $"{label.Owner.Path}: \"{label.Text}\" {problem}";
        }
    }

    private static bool Shows(CanvasItem item) =>
        item.Graphic.IsRunning
        && item.Alpha * item.Graphic.Color.A >= CanvasSystem.FaintestVisibleAlpha
        && (
            !item.IsOnScreenCanvas
            || item.Rect.TransformBounds(item.Graphic.Transform.WorldMatrix).Intersect(item.Clip)
                is { Width: > 0f, Height: > 0f }
        );
}

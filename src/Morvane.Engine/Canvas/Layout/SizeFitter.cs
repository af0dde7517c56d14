namespace Morvane.Engine;

public enum FitAxes
{
    Both,
    Width,
    Height,
}

/// <summary>Sizes the rectangle to what it holds: the text of its label or the children of its layout.</summary>
[ShortForm(nameof(Axes))]
public sealed class SizeFitter : SceneBehaviour
{
    [Authored]
    public FitAxes Axes { get; set; }

    internal static void Fit(RectangleTransform rectangle, Rect? parent)
    {
        var owner = rectangle.Owner;
        if (owner.Find<SizeFitter>() is not { Enabled: true } fitter)
            return;
        if (owner.Find<IMeasurable>() is not { } content)
            return;

        var size = rectangle.SizeIn(parent);
        var wanted = content.Measure(fitter.Axes == FitAxes.Height ? size.X : float.PositiveInfinity);
        if (fitter.Axes != FitAxes.Height)
            size.X = wanted.X;
        if (fitter.Axes != FitAxes.Width)
            size.Y = wanted.Y;
        rectangle.Resize(size, parent);
    }
}

/// <summary>Something that a <see cref="SizeFitter"/> can wrap a rectangle around.</summary>
internal interface IMeasurable
{
    Vector2 Measure(float availableWidth);
}

namespace Morvane.Engine;

/// <summary>Sizes and places rectangles from the top of a tree down.</summary>
internal static class LayoutPass
{
    public static void Rebuild(SceneObject node, Rect? parent)
    {
        var area = Apply(node, parent);
        for (var i = 0; i < node.Transform.Children.Count; i++)
        {
            var child = node.Transform.Children[i].Owner;
            if (child.IsActive)
                Rebuild(child, area);
        }
    }

    /// <summary>Lays out one object and returns the rectangle that its children are fastened to.</summary>
    public static Rect? Apply(SceneObject node, Rect? parent)
    {
        if (node.Find<RectangleTransform>() is not { } rectangle)
            return parent;

        SizeFitter.Fit(rectangle, parent);
        var rect = rectangle.Place(parent);
        if (node.Find<StackLayout>() is { Enabled: true } layout)
            layout.Arrange(rect);
        return rect;
    }
}

namespace Morvane;

public static class WidgetExtensions
{
    private const float PunchSeconds = 0.15f;

    /// <summary>Shows a sprite as large as it fits into a size, keeping its proportions.</summary>
    public static void ShowFitted(this Image image, Sprite sprite, Vector2 maxSize)
    {
        image.Sprite = sprite;
        image.Rectangle.SizeDelta =
            sprite.Size * MathF.Min(maxSize.X / sprite.Size.X, maxSize.Y / sprite.Size.Y);
    }

    /// <summary>Marks a changed number with a short swell, in place of one still running.</summary>
    public static void Bump(this Transform transform, Vector3 punch)
    {
        transform.CompleteTweens();
        transform.PunchScale(punch, PunchSeconds).Unscaled();
    }

    /// <summary>Takes a copy of a template from the pool and puts it at the origin of a parent, unscaled.</summary>
    public static T CreateUnder<T>(this IObjectPoolService pool, Template template, Transform parent)
        where T : SceneBehaviour
    {
        var copy = pool.Create(template);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.LocalScale = Vector3.One;
        copy.Rectangle().AnchoredPosition = Vector2.Zero;
        return copy.Require<T>();
    }

    /// <summary>Files the object's tutorial target, if it has one, under a new key.</summary>
    public static void SetTutorialKey(this SceneObject owner, string key)
    {
        if (owner.Find<TutorialTarget>() is not { } target)
            return;
        target.Unregister();
        target.key = key;
        target.Register();
    }
}

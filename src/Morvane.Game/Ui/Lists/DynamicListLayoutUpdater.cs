namespace Morvane;

/// <summary>Lets its rectangle grow from nothing to its size, laying its content out anew on the way.</summary>
public sealed class DynamicListLayoutUpdater : SceneBehaviour
{
    private const float Seconds = 0.1f;

    public void UpdateLayout()
    {
        var rectangle = Owner.Rectangle();
        rectangle.CompleteTweens();
        rectangle.TweenSizeDelta(rectangle.SizeDelta, Seconds).From(Vector2.Zero).Unscaled();
    }
}

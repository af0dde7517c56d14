namespace Morvane.Engine;

/// <summary>Changes nothing; it only takes time and calls back.</summary>
internal sealed class IntervalTween(Tweener tweener, float duration) : Tween(tweener, duration)
{
    private protected override void Show(float position, bool withCallbacks) { }

    private protected override void ShowStart() { }
}

using Morvane.Engine;

namespace Morvane;

/// <summary>One dot of an <see cref="ElementDotListWidget"/>.</summary>
public sealed class ElementDotWidget : SceneBehaviour
{
    private const float GrowSeconds = 0.4f;
    private const float ShrinkSeconds = 0.3f;

    /// <summary>Grows while the dot is the active one.</summary>
    public Transform insideDot = null!;

    private bool? _isActive;

    public void SetActive(bool isActive)
    {
        if (isActive == _isActive)
            return;

        _isActive = isActive;
        insideDot.KillTweens();
        if (isActive)
            insideDot.TweenScale(1f, GrowSeconds).SetEase(Ease.OutBack);
        else
            insideDot.TweenScale(0f, ShrinkSeconds).SetEase(Ease.Linear);
    }
}

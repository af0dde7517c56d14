namespace Morvane;

/// <summary>Pops its object in whenever the modal window around it opens.</summary>
public sealed class WindowTweenBehaviour : UIEffectBehaviour
{
    public float Duration = 0.4f;

    protected override void OnCreated()
    {
        var pop = Transform
            .TweenScale(Transform.LocalScale, Duration)
            .From(Vector3.Zero)
            .SetEase(Ease.OutBack)
            .Unscaled()
            .Kept()
            .Paused();
        Owner.FindInParents<ModalWindow>()?.Opened.Add(pop.Restart);
    }
}

namespace Morvane.Engine;

public static class MaterialTweens
{
    /// <summary>Tweens a named float. The material is the target, so the tween outlives any object that shows it.</summary>
    public static ValueTween<float> TweenFloat(
        this Material material,
        string name,
        float end,
        float duration
    ) =>
        EngineRuntime
            .Current.Tweener.To(
                () => material.GetFloat(name),
                value => material.SetFloat(name, value),
                end,
                duration
            )
            .SetTarget(material);
}

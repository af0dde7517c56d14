namespace Morvane;

/// <summary>Fades a part of the loading cover in and out with the transition of its picture's material.</summary>
public sealed class TransitionReveal : SceneBehaviour
{
    /// <summary>The cover's picture.</summary>
    public Image source = null!;

    /// <summary>What is revealed.</summary>
    public CanvasGroup group = null!;

    protected override void OnLateFrame() =>
        group.Alpha = source.Material?.GetFloat(LevelTransitionEffect.TransitionProperty) ?? 1f;
}

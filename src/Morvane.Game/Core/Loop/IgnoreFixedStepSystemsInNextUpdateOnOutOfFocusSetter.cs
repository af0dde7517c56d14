namespace Morvane;

/// <summary>Makes the loop skip the frame after a loss of focus.</summary>
public sealed class IgnoreFixedStepSystemsInNextUpdateOnOutOfFocusSetter : SceneBehaviour
{
    [Inject]
    private Contexts _contexts = null!;

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            _contexts.game.isIgnoreFixedStepSystemsInNextUpdate = true;
    }
}

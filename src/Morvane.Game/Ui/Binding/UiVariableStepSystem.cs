/*
 * Nests the panel systems that run in each frame, in the order of their Add calls.
 */
namespace Morvane;

/// <summary>What the interface does once per frame.</summary>
public sealed class UiVariableStepSystem : InjectableFeature
{
    public UiVariableStepSystem(Contexts contexts) => Add(new PanelVariableStepSystem(contexts));
}

public sealed class PanelVariableStepSystem : InjectableFeature
{
    public PanelVariableStepSystem(Contexts contexts)
    {
        Add(new PanelHorizontalScrollSystem(contexts));
        Add(new PanelScrollSizeSystem(contexts));
        Add(new PanelScrollPositionOnPanelChangeSystem(contexts));
        // Added last, so that it works with what the systems above have left in this frame.
        Add(new PanelScrollPositionSyncSystem(contexts));
    }
}

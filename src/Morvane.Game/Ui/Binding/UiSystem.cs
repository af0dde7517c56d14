/*
 * Builds the handling of interface requests out of nested features. A feature runs its systems in
 * the order in which they were added, so the Add calls fix the order of handling. Moving one can
 * delay a request to a later pass.
 */
namespace Morvane;

/// <summary>Handles the interface's requests: submits first, then panels, then windows.</summary>
public sealed class UiSystem : InjectableFeature
{
    public UiSystem(Contexts contexts)
    {
        Add(new UiControlSystem());
        Add(new ButtonSystem(contexts));
        Add(new PanelSystem(contexts));
        Add(new WindowSystem(contexts));
    }
}

/// <summary>The place for systems of controls other than buttons. There are none.</summary>
public sealed class UiControlSystem : InjectableFeature;

public sealed class ButtonSystem : InjectableFeature
{
    public ButtonSystem(Contexts contexts)
    {
        // Runs ahead of the submit system, so that a submit raised here can be handled in the same
        // pass.
        Add(new ButtonAutoSubmitSystem(contexts));
        Add(new ButtonSubmitSystem(contexts));
    }
}

public sealed class PanelSystem : InjectableFeature
{
    public PanelSystem(Contexts contexts)
    {
        Add(new DefaultPanelSystem(contexts));
        Add(new PanelOpenSystem(contexts));
    }
}

public sealed class WindowSystem : InjectableFeature
{
    public WindowSystem(Contexts contexts)
    {
        Add(new WindowStackInitSystem(contexts));
        // Stands before the open and close systems, so that they see what a change of game state
        // has caused.
        Add(new OnGameStateChangeWindowCloseSystem(contexts));
        Add(new WindowOpenSystem(contexts));
        Add(new WindowCloseSystem(contexts));
    }
}

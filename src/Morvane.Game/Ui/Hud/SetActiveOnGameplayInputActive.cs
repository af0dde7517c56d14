using Morvane.Engine;

namespace Morvane;

/// <summary>Switches its object when the player takes hold of the joystick or lets go.</summary>
public sealed class SetActiveOnGameplayInputActive : SceneBehaviour, IAnyIsGameplayInputActiveListener
{
    /// <summary>Whether the object is active while the joystick is held, or while it is not.</summary>
    public bool setActive;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToGame(listener => listener.AddAnyIsGameplayInputActiveListener(this));

    public void OnAnyIsGameplayInputActive(GameEntity entity, bool value) =>
        Owner.SetActive(value == setActive);
}

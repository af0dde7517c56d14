namespace Morvane.Engine;

/// <summary>A behaviour that hears the timed events of the <see cref="Animator"/> on its own object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}

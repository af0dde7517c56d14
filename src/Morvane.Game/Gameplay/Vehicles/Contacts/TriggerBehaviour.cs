namespace Morvane;

/// <summary>Reacts, within the physics step, when an overlap with its object begins.</summary>
public abstract class TriggerBehaviour : ContactBehaviour, ITriggerListener
{
    public abstract void OnTriggerEntered(Collider other);

    public virtual void OnTriggerExited(Collider other) { }
}

namespace Morvane.Engine;

/// <summary>The ears: placed sounds are heard from the listener that was enabled last.</summary>
public sealed class SoundListener : SceneBehaviour
{
    protected override void OnEnabled() => Runtime.Sound.Listeners.Add(this);

    protected override void OnDisabled() => Runtime.Sound.Listeners.Remove(this);
}

namespace Morvane;

/// <summary>Plays a pickup's sound when it is taken.</summary>
public sealed class PickupsSoundView : RoundSoundView, IPickupPickedListener
{
    public void OnPickupPicked(GameEntity pickup)
    {
        if (pickup.hasDestructionSound)
            Play(pickup.destructionSound.value);
    }

    protected override void ListenOn(GameEntity listener) => listener.AddPickupPickedListener(this);
}

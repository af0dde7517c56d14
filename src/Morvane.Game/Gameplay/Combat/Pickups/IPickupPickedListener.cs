namespace Morvane;

/// <summary>Hears of every pickup that is taken.</summary>
public interface IPickupPickedListener
{
    void OnPickupPicked(GameEntity pickup);
}

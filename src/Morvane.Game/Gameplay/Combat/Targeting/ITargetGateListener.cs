namespace Morvane;

/// <summary>Hears which gate the player should head for.</summary>
public interface ITargetGateListener
{
    void OnTargetGateChanged(GameEntity gate);
}

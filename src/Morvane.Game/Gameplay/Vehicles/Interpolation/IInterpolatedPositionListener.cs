namespace Morvane;

/// <summary>Hears where an entity is first to be shown. Later frames change that without a call.</summary>
public interface IInterpolatedPositionListener
{
    void OnInterpolatedPosition(GameEntity entity, Vector3 value);
}

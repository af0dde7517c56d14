namespace Morvane;

/// <summary>Hears, in every frame, where an entity is to be shown.</summary>
public interface IInterpolatedPositionListener
{
    void OnInterpolatedPosition(GameEntity entity, Vector3 value);
}

namespace Morvane;

/// <summary>Hears, in every frame, the Euler angles with which an entity is to be shown.</summary>
public interface IInterpolatedRotationListener
{
    void OnInterpolatedRotation(GameEntity entity, Vector3 value);
}

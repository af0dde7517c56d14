namespace Morvane;

/// <summary>Something in the scene that an entity can place and turn.</summary>
public interface IActor
{
    void SetPosition(Vector3 position);

    void SetRotation(Quaternion rotation);

    Transform GetTransform();
}

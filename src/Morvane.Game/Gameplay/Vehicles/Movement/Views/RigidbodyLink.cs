namespace Morvane;

/// <summary>Gives the entity its view's body, so that the movement pass drives it.</summary>
public sealed class RigidbodyLink : SceneBehaviour, ISceneObjectEntity
{
    /// <summary>The body to link; by default the one on this object.</summary>
    [Authored]
    private RigidBody? _rigidbody;

    public void OnEntityCreated(Contexts contexts, GameEntity entity)
    {
        if (_rigidbody is null or { IsDestroyed: true })
            _rigidbody = Owner.Require<RigidBody>();
        entity.ReplaceRigidbody(_rigidbody);
    }

    public void OnEntityDestroyed(Contexts contexts, GameEntity entity) { }
}

/*
 * Gives derived behaviours shorthand for finding, adding and switching off parts of their object.
 * Only the collider and the rigid body are cached.
 */
namespace Morvane;

/// <summary>A behaviour with short ways to its object's other parts, each looked up once.</summary>
public class Base : SceneBehaviour
{
    private Collider? _collider;
    private RigidBody? _rigidbody;
    /// <summary>
    /// Tells a part not yet looked up from one that was looked up and not found, as both are null.
    /// </summary>
    private bool _colliderDidCache;
    private bool _rigidBodyDidCache;

    public Transform transformCached => Transform;

    public SceneObject sceneObjectCached => Owner;

    public Collider? colliderCached => FindOnce(ref _collider, ref _colliderDidCache);

    public RigidBody? rigidbodyCached => FindOnce(ref _rigidbody, ref _rigidBodyDidCache);

    public virtual void Deactivate() => Owner.SetActive(false);

    public virtual void DeactivateChildren()
    {
        // The copy lets the child list change while children are being switched off.
        foreach (var child in Transform.Children.ToArray())
            child.Owner.SetActive(false);
    }

    /// <summary>
    /// Returns null when there is no such part, despite the name.
    /// </summary>
    public T? requireComponent<T>()
        where T : class => Owner.Find<T>();

    public T? requireComponentInChildren<T>()
        where T : class => Owner.FindInChildren<T>();

    public T addComponentIfNotPresent<T>()
        where T : SceneBehaviour, new() => Owner.Find<T>() ?? Owner.Add<T>();

    /// <summary>Has no effect: the content loader refuses a missing reference before play.</summary>
    public void requireNotNull(object? value) { }

    /// <summary>
    /// The first answer is kept, even null, so a part added after the first lookup is not noticed.
    /// </summary>
    private T? FindOnce<T>(ref T? found, ref bool didCache)
        where T : class
    {
        if (!didCache)
            (found, didCache) = (Owner.Find<T>(), true);

        return found;
    }
}

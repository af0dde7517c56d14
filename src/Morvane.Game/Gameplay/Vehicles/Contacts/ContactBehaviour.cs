namespace Morvane;

/// <summary>The base of the behaviours that turn contacts of their object's collider into messages.</summary>
public abstract class ContactBehaviour : SceneBehaviour
{
    /// <summary>The entity that this object's <see cref="EntityReference"/> names, or null once it is gone.</summary>
    public GameEntity? Entity => Reference.Entity;

    protected Contexts Contexts { get; private set; } = null!;

    protected ComponentCache Cache { get; private set; } = null!;

    protected EntityReference Reference => field ??= Owner.Require<EntityReference>();

    [Inject]
    public void Init(Contexts contexts, ComponentCache cache)
    {
        Contexts = contexts;
        Cache = cache;
    }

    /// <summary>A part of the collider's own object; its parents are not searched.</summary>
    protected T? FindOn<T>(Collider collider)
        where T : class => Cache.GetComponent<T>(collider.Owner);
}

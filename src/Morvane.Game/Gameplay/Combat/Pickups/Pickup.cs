namespace Morvane;

/// <summary>A kind of thing that a car can pick up.</summary>
public abstract class Pickup : DataAsset
{
    /// <summary>The pickup's view. Only an automatic pickup can do without.</summary>
    public Template? template;

    /// <summary>Played when the pickup leaves the world.</summary>
    public SoundClip? pickupSound;

    /// <summary>Whether it goes to the player at once, without ever lying in the arena.</summary>
    public bool autoPickup;

    /// <summary>How near a car must come to pull it in; at 0 it is never pulled.</summary>
    public float pullingToPlayerPositionDistance;

    /// <summary>Not read.</summary>
    public float breakingPullingDistance;

    /// <summary>Puts one into the arena, always unrotated.</summary>
    /// <returns>Null for an automatic pickup, which has already gone to the player.</returns>
    public GameEntity? Create(Contexts contexts, Vector3 position, Vector3 rotation)
    {
        var entity = contexts.game.CreateEntity();
        entity.AddPickup(this);
        entity.AddPosition(position);
        entity.AddRotation(Vector3.Zero);
        if (pickupSound is not null)
            entity.AddDestructionSound(pickupSound);
        if (pullingToPlayerPositionDistance > 0f)
        {
            entity.AddPullingToPlayerPositionDistance(pullingToPlayerPositionDistance);
            entity.AddPullingToPlayerPositionBreakingDistance(2f * pullingToPlayerPositionDistance);
        }

        if (!autoPickup)
        {
            entity.AddLoadViewRequest(template!);
            return entity;
        }

        if (contexts.game.playerEntity is { } player)
            Give(contexts, entity, player);
        entity.isDestroy = true;
        return null;
    }

    /// <summary>Tells the listeners, applies the effect and uses the pickup up.</summary>
    public void Give(Contexts contexts, GameEntity pickup, GameEntity picker)
    {
        foreach (var listener in contexts.game.GetGroup(GameMatcher.PickupPickedListener))
            listener.pickupPickedListener.instance.OnPickupPicked(pickup);

        OnPicked(contexts, pickup, picker);
        pickup.isDestroy = true;
    }

    public abstract void OnPicked(Contexts contexts, GameEntity pickup, GameEntity picker);

    public virtual bool CanBePicked(Contexts contexts, GameEntity pickup, GameEntity picker) => true;

    public override void Validate(ContentReport report) =>
        report.Require(
            autoPickup || template is not null,
            "a pickup that lies in the arena needs a template"
        );

    protected static int CountOf(GameEntity pickup) => pickup.hasCount ? pickup.count.value : 1;
}

namespace Morvane;

/// <summary>Reports a living entity that touches its pickup, once the pickup is collectible.</summary>
public sealed class PickupTriggerBehaviour : TriggerBehaviour
{
    private SceneObjectEntity Link => field ??= Owner.Require<SceneObjectEntity>();

    public override void OnTriggerEntered(Collider other)
    {
        if (
            Link.Entity is { isCollectible: true } pickup
            && FindOn<IGameEntityGetable>(other)?.Entity is { IsEnabled: true, isKilled: false } picker
        )
            Contexts.game.CreateEntity().AddPickupTrigger(pickup, picker);
    }
}

/*
 * Puts the model listed for the driver's identity on the body, at registration and on each
 * identity event, and puts the config's default back on unregistering, so a reused body does not
 * keep the old colour.
 */
namespace Morvane;

/// <summary>Dresses the body on its object in the driver's colour.</summary>
public sealed class CarBodyViewBehaviour : EntityViewPart, IIdentityListener
{
    private CarConfig? _carConfig;

    private ModelRenderer Body => Owner.Require<ModelRenderer>();

    public override void RegisterEventListeners(GameEntity entity)
    {
        entity.AddIdentityListener(this);
        if (entity.hasIdentity)
            OnIdentity(entity, entity.identity.value);
        // Kept so that unregistering restores the default of the config seen here, even if the
        // entity's config has been replaced since.
        _carConfig = entity.hasCarConfig ? entity.carConfig.value : null;
    }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        base.UnregisterEventListeners(entity);
        if (_carConfig?.defaultMesh is { } mesh)
            Body.Model = mesh;
    }

    public void OnIdentity(GameEntity entity, IdentityConfig value)
    {
        if (
            entity.hasCarConfig
            && entity.carConfig.value.meshColorInfos.Find(info => info.identitie == value) is { } livery
        )
            Body.Model = livery.mesh;
    }
}

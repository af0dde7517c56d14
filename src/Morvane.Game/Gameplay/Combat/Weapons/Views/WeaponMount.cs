namespace Morvane;

/// <summary>A place on a car or an enemy that shows a pooled copy of one weapon's model.</summary>
public abstract class WeaponMount : SceneBehaviour, IComponentLink
{
    private readonly List<EntityReference> _references = [];
    private readonly List<IEventListener> _listeners = [];
    private readonly List<IComponentLink> _links = [];

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    private GameEntity? _weapon;

    protected SceneObject? Model { get; private set; }

    // Linking the owner's view has just written the owner's id into everything below it.
    public void Link(GameEntity entity) => NameWeapon();

    /// <summary>Replaces the model, unless it is this very weapon's.</summary>
    /// <returns>Whether there is a new model.</returns>
    protected bool Show(GameEntity? weapon)
    {
        if (weapon == _weapon)
            return false;

        Hide();
        if (weapon is not { hasWeapon: true, weapon.value.template: { } template })
            return false;

        _weapon = weapon;
        Model = _objectPoolService.Create(template, Transform.Position, Transform.Rotation);
        Model.Transform.SetParent(Transform, keepWorldPose: false);
        Model.Transform.LocalPosition = Vector3.Zero;
        Model.Transform.LocalRotation = Quaternion.Identity;
        Model.CollectInChildren(_references, includeInactive: true);
        NameWeapon();
        return true;
    }

    /// <summary>Lets the model's parts listen to the weapon entity, until the model is hidden.</summary>
    protected void RegisterModel(GameEntity weapon)
    {
        Model!.CollectInChildren(_listeners, includeInactive: true);
        foreach (var listener in _listeners)
            listener.RegisterEventListeners(weapon);
    }

    protected void LinkModel(GameEntity weapon)
    {
        Model!.CollectInChildren(_links, includeInactive: true);
        foreach (var link in _links)
            link.Link(weapon);
        _links.Clear();
    }

    protected void Hide()
    {
        if (Model is null)
            return;

        foreach (var listener in _listeners)
            listener.UnregisterEventListeners(_weapon!);
        _listeners.Clear();
        _references.Clear();
        _objectPoolService.Destroy(Model);
        Model = null;
        _weapon = null;
    }

    private void NameWeapon()
    {
        if (_weapon is not { hasId: true } weapon)
            return;

        foreach (var reference in _references)
            reference.EntityId = weapon.id.value;
    }
}

namespace Morvane;

/// <summary>Marks the place on a car where a rider holds on.</summary>
public sealed class AttachTransfromComponentBehaviour : SceneBehaviour, IComponentLink
{
    public void Link(GameEntity entity) => entity.ReplaceAttachTransfrom(Transform);
}

/// <summary>Keeps an attach point upright, and turns it smoothly after its car.</summary>
public sealed class AttachTransfromRootBehaviour : EntityViewPart, IComponentLink, ISceneObjectEntity
{
    /// <summary>Roughly the seconds by which it lags behind the car.</summary>
    public float smoothTime = 0.2f;

    private GameEntity? _entity;
    private float _angle;
    private float _turnSpeed;

    public void Link(GameEntity entity)
    {
        _entity = entity;
        _angle = Transform.EulerAngles.Y;
        _turnSpeed = 0f;
        Enabled = true;
    }

    public override void RegisterEventListeners(GameEntity entity) { }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        _entity = null;
        Enabled = false;
    }

    public void OnEntityCreated(Contexts contexts, GameEntity entity) => Link(entity);

    public void OnEntityDestroyed(Contexts contexts, GameEntity entity) => UnregisterEventListeners(entity);

    protected override void OnPhysicsStep()
    {
        if (_entity is not { hasTransform: true })
            return;

        var target = _angle + Scalar.DeltaAngle(_angle, _entity.transform.instance.EulerAngles.Y);
        _angle = Smoothing.Damp(_angle, target, ref _turnSpeed, smoothTime, Time.FixedStep);
        Transform.Rotation = Rotations.Euler(0f, _angle, 0f);
    }
}

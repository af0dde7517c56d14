namespace Morvane;

/// <summary>Swells the first child and the collider of a <see cref="GrowingProjectile"/>.</summary>
public sealed class GrowingProjectileView : SceneBehaviour, IComponentLink
{
    private SphereCollider _collider = null!;
    private float _baseRadius;
    private Tween? _growth;

    public void Link(GameEntity entity)
    {
        SetSize(1f);
        if (entity is { hasProjectile: true, projectile.value: GrowingProjectile kind })
            _growth = Runtime.Tweener.Value(1f, kind.growSize, kind.growTime, SetSize).SetEase(Ease.Linear);
    }

    protected override void OnCreated()
    {
        _collider = Owner.Require<SphereCollider>();
        _baseRadius = _collider.Radius;
    }

    protected override void OnDisabled() => _growth?.Kill();

    private void SetSize(float size)
    {
        Transform.Children[0].LocalScale = new Vector3(size);
        _collider.Radius = _baseRadius * size;
    }
}

/// <summary>Scales its object over the last moments of its entity's life.</summary>
public sealed class ScaleViewOnLifeTimeLeft : EntityViewPart, ILifeTimeLeftListener
{
    /// <summary>The scale where the curve is 1.</summary>
    public float peakScale;

    /// <summary>Seconds before the end at which the scaling starts.</summary>
    public float startOnTimeLeft;

    /// <summary>The way from scale 1 to the peak, over those seconds taken as 0 to 1.</summary>
    public Curve scalingMultiplierCurve = null!;

    public override void RegisterEventListeners(GameEntity entity)
    {
        Transform.LocalScale = Vector3.One;
        entity.AddLifeTimeLeftListener(this);
    }

    public void OnLifeTimeLeft(GameEntity entity, float value)
    {
        if (value > startOnTimeLeft)
            return;

        var share = scalingMultiplierCurve.Evaluate((startOnTimeLeft - value) / startOnTimeLeft);
        Transform.LocalScale = new Vector3(1f + share * (peakScale - 1f));
    }

    public override void Validate(ContentReport report) => report.RequirePositive(startOnTimeLeft);
}

/// <summary>Lifts the model of a projectile that flies to a point, so that it draws an arc.</summary>
public sealed class GrenadeViewHeightController : SceneBehaviour
{
    /// <summary>The height where the curve is 0.</summary>
    public float minHeight;

    /// <summary>The height where the curve is 1.</summary>
    public float maxHeight;

    /// <summary>The shape of the arc, from launch at 0 to arrival at 1.</summary>
    public Curve flightCurve = null!;

    private EntityReference? _reference;

    protected override void OnCreated() => _reference = Owner.FindInParents<EntityReference>();

    protected override void OnFrame()
    {
        if (_reference?.Entity is not { hasTargetPositionProgress: true } entity)
            return;

        var share = flightCurve.Evaluate(entity.targetPositionProgress.value);
        Transform.LocalPosition = Vectors.Up * (minHeight + (maxHeight - minHeight) * share);
    }
}

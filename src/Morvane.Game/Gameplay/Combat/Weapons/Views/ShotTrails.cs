namespace Morvane;

/// <summary>Sends the weapon's trail from its object to the target of each shot.</summary>
public sealed class EmitTrailOnShoot : AttackViewPart
{
    /// <summary>From the target's feet to where the trail ends.</summary>
    public Vector3 offset;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    protected override void OnAttack(GameEntity entity)
    {
        if (
            entity
            is not {
                hasWeapon: true,
                weapon.value: RangedWeapon { trail: { } template } weapon,
                hasTarget: true,
                target.value.hasTransform: true
            }
        )
            return;

        var target = entity.target.value.transform.instance.Position;
        var angle = Vectors.Angle(target - Transform.Position, Vectors.Forward);
        var end = target + Rotations.AroundAxis(angle, Vectors.Up).Rotate(offset);
        var trail = _objectPoolService.Create(template, Transform.Position, Transform.Rotation);
        trail.Find<TrailViewBehaviour>()?.SetTarget(end, weapon.attackRange / 2f);
    }
}

/// <summary>Draws the trail on its object to a point, and then goes back to the pool.</summary>
public sealed class TrailViewBehaviour : SceneBehaviour
{
    /// <summary>How many times per second it could cover its way.</summary>
    public float speed = 1f;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    private Vector3 _start;
    private Vector3 _target;
    private float _progress;

    private Trail Trail => field ??= Owner.Require<Trail>();

    /// <param name="minDistance">A nearer target is overshot to this length.</param>
    public void SetTarget(Vector3 target, float minDistance)
    {
        _start = Transform.Position;
        var way = target - _start;
        _target = way.Length() < minDistance ? _start + way.Normalized * minDistance : target;
        _progress = 0f;
        Trail.Enabled = true;
    }

    public override void Validate(ContentReport report) => report.RequirePositive(speed);

    protected override void OnPhysicsStep()
    {
        _progress += Time.DeltaTime * speed;
        Transform.Position = Vectors.Lerp(_start, _target, Scalar.Clamp01(_progress));
        if (_progress < Trail.time + 1f)
            return;

        Trail.Enabled = false;
        _objectPoolService.Destroy(Owner);
    }
}

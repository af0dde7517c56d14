namespace Morvane;

/// <summary>Plays an effect on a weapon's model when the weapon kills, and any sound source on its object.</summary>
public sealed class EnemyKillFxPlayer : SceneBehaviour, IEventListener, IAnyKilledListener
{
    /// <summary>The effect; one copy is kept and replayed.</summary>
    public Template effectTemplate = null!;

    /// <summary>Whether only this weapon's kills count.</summary>
    public bool isWeaponDependent = true;

    /// <summary>Whether it plays at the victim instead of on the weapon.</summary>
    public bool spawnOnEnemyPosition;

    /// <summary>Whether it plays on the placement that is nearer to the victim.</summary>
    public bool sideDependent;

    public Transform? leftSidePlacement;
    public Transform? rightSidePlacement;

    [Inject]
    private Contexts _contexts = null!;

    private ParticleEmitter _effect = null!;
    private int _weaponId;

    public void RegisterEventListeners(GameEntity entity)
    {
        _weaponId = entity.id.value;
        _contexts.Listen(this).Stop().ToGame(listener => listener.AddAnyKilledListener(this));
    }

    public void UnregisterEventListeners(GameEntity entity) => _contexts.Listen(this).Stop();

    public void OnAnyKilled(GameEntity entity)
    {
        if (
            isWeaponDependent
            && !(
                entity.hasLastDamageSourceWeaponEntityId
                && entity.lastDamageSourceWeaponEntityId.value == _weaponId
            )
        )
            return;

        var victim = entity.position.value;
        var holder = sideDependent ? NearerSide(victim) : Transform;
        _effect.Transform.SetParent(holder, keepWorldPose: false);
        _effect.Transform.Position = spawnOnEnemyPosition ? victim : holder.Position;
        _effect.Stop();
        _effect.Play();
        Owner.Find<SoundSource>()?.Play();
    }

    public override void Validate(ContentReport report) =>
        report.Require(
            !sideDependent || (leftSidePlacement is not null && rightSidePlacement is not null),
            "sideDependent needs both placements"
        );

    protected override void OnCreated()
    {
        var emitters = Runtime
            .Scenes.Instantiate(effectTemplate, Transform, Transform.Position)
            .FindAllInChildren<ParticleEmitter>(includeInactive: true);
        _effect = emitters[0];
        foreach (var emitter in emitters)
        {
            emitter.playOnEnable = false;
            emitter.Stop();
            emitter.Clear();
        }
    }

    private Transform NearerSide(Vector3 victim) =>
        Vector3.Distance(leftSidePlacement!.Position, victim)
        < Vector3.Distance(rightSidePlacement!.Position, victim)
            ? leftSidePlacement
            : rightSidePlacement;
}

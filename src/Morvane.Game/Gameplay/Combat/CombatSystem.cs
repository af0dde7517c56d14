/*
 * Combat runs as an ordered list of systems that hand work on through game entities. Damage
 * requests are multiplied if marked critical, applied by DealDamageSystem, and read again for
 * knockback before deaths are settled. A system that reads another's result must stay below it, or
 * it works on old values.
 */
namespace Morvane;

/// <summary>From attack to death. A hit requested before <see cref="DealDamageSystem"/> lands in the same step.</summary>
public sealed class CombatSystem : InjectableFeature
{
    public CombatSystem(Contexts contexts)
    {
        Add(new UpdateWeaponCooldownLeftSystem(contexts));
        Add(new StopEnemyOnAttackSystem(contexts));
        Add(new UpdateAimingTimeLeftSystem(contexts));
        Add(new RangedWeaponAttackSystem(contexts));
        Add(new ExplosionTimerTriggerOnRangeSystem(contexts));
        Add(new HandleCollisionWeaponTriggerSystem(contexts));
        Add(new DealExplosionDamageSystem(contexts));
        Add(new CheckIfDamageIsCriticalSystem(contexts));
        Add(new ApplyCriticalDamageSystem(contexts));
        Add(new HealthModifierSystem(contexts));
        Add(new DealDamageSystem(contexts));
        Add(new AddSpeedPenaltySystem(contexts));
        // Throws only survivors, so it needs the health that DealDamageSystem leaves; the request
        // is flagged by then, but not yet destroyed.
        Add(new AddKnockbackSystem(contexts));
        Add(new StartKnockbackSystem(contexts));
        Add(new DelayedKnockbackStopSystem(contexts));
        Add(new UpdateTimeLeftToKill(contexts));
        Add(new KillSystem(contexts));
        Add(new DeathOrderSystem(contexts));
        Add(new ShowDamageDealtSystem(contexts));
        Add(new DestroyProjectilesOnGameplayFinishedSystem(contexts));
        Add(new SpawnHitVFXSystem(contexts));
        // Drains after KillSystem has run, so health that reaches zero here kills on that system's
        // next run.
        Add(new DepleteHealthOverDurationSystem(contexts));
        Add(new KeepLookingForClosestsTargetDefenderSystem(contexts));
        Add(new PlayDamageSoundSystem(contexts));
        Add(new PlayProjectilesDestructionSoundSystem(contexts));
        Add(new ExplodeExplosiveProjectileOnDestroySystem(contexts));
        Add(new ExplodeExplosiveEnemyOnDestroySystem(contexts));
    }
}

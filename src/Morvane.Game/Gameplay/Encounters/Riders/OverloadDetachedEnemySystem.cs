/*
 * Decides how long riders stay on a moving car. On each run a rider loses grip according to the
 * car's speed and sliding, and at zero it is thrown off: its AttachedTarget goes at once, and
 * damage and effect follow after a short delay. AttachedEnemySystem must have granted the grip
 * first, and DetachedEnemySystem frees the view when the target is removed.
 */
namespace Morvane;

/// <summary>Wears the riders' grip down as their cars speed and slide, and throws off those that have none left.</summary>
public sealed class OverloadDetachedEnemySystem(Contexts contexts) : IExecuteSystem
{
    private const float FallSeconds = 0.5f;
    private const float EffectSeconds = 2f;

    [Inject]
    private WeaponsService _weaponsService = null!;

    [Inject]
    private EnemiesService _enemiesService = null!;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    [Inject]
    private Tweener _tweener = null!;

    public void Execute()
    {
        foreach (var rider in _enemiesService.GetAttachedEnemies())
        {
            // With its car gone the rider is simply released, without the damage or effect of a
            // fall.
            if (!rider.hasAttachableEnemy || rider.attachedTarget.target is not { IsEnabled: true } car)
            {
                rider.RemoveAttachedTarget();
            }
            else if (!rider.hasOnTopEnemyStrength)
            {
                ThrowOff(rider, car);
                return;
            }
            else if (car.hasRigidbody)
            {
                WearGrip(rider, car);
            }
        }
    }

    private static float GripLostPerSecond(AttachedEnemyConfig config, RigidBody car)
    {
        var speed = car.Velocity.Length();
        var loss = config.strengthBySpeedPerSec.Evaluate(speed);
        // The dot product is 1 when driving straight ahead, 0 when sliding sideways and -1 in
        // reverse.
        if (speed >= config.minSpeedFoTurning)
            loss += config.strengthByTurningPerSec.Evaluate(
                Vector3.Dot(car.Velocity.Normalized, car.Transform.Forward)
            );
        return loss;
    }

    private void WearGrip(GameEntity rider, GameEntity car)
    {
        // Scales the loss to one step: at 0.5 per second and a step of 0.02 s, 0.01 goes, so a
        // grip of 1 lasts about 2 seconds.
        var loss =
            GripLostPerSecond(rider.attachableEnemy.config, car.rigidbody.value)
            * contexts.meta.fixedDeltaTime.value;
        rider.ReplaceOnTopEnemyStrength(rider.onTopEnemyStrength.value - loss);
        if (rider.onTopEnemyStrength.value <= 0f)
            ThrowOff(rider, car);
    }

    private void ThrowOff(GameEntity rider, GameEntity car)
    {
        rider.RemoveAttachedTarget();
        _tweener.DelayedCall(FallSeconds, () => Land(rider, car)).Unscaled();
    }

    /// <summary>
    /// Either entity may have gone during the delay. Without the rider nothing happens; without the
    /// car only the damage is left out.
    /// </summary>
    private void Land(GameEntity rider, GameEntity car)
    {
        if (!rider.IsEnabled)
            return;

        // The car counts as the attacker here, so the fall hurts as much as one hit of its first
        // weapon.
        if (car.IsEnabled)
            contexts.game.Strike(_weaponsService, car, rider);
        if (
            rider is
            { hasEnemyConfig: true, hasTransform: true, enemyConfig.value.killParticleTemplate: { } effect }
        )
        {
            var place = rider.transform.instance;
            _objectPoolService
                .Create(effect, place.Position, place.Rotation)
                .Require<ParticleSystemPooled>()
                .Play(EffectSeconds);
        }
    }
}

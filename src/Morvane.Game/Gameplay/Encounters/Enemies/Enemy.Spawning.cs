/*
 * Turns an enemy kind into a live entity. Spawn creates the entity and hands it to helpers that
 * add weapons, body, behaviour and looks; values come from the kind's own fields, apart from a few
 * shared ones in EnemiesConfig. SpawnEnemySystem calls it and puts the result in the wave's set of
 * spawned enemies.
 */
namespace Morvane;

public sealed partial class Enemy
{
    /// <summary>Creates one enemy of this kind, which counts against the zone.</summary>
    public GameEntity Spawn(
        Contexts contexts,
        EnemiesConfig enemiesConfig,
        Vector3 position,
        SpawnZone spawnZone
    )
    {
        var runtime = EngineRuntime.Current;
        var entity = contexts.game.CreateEntity();
        entity.isEnemy = true;
        entity.isBoss = isBoss;
        entity.AddExperienceOnDie(expForKill);
        AddWeapons(contexts, entity);
        // This delay sits on the enemy, not on its weapons, and is random so that enemies spawned
        // together do not all attack at once.
        entity.AddWeaponCooldownLeft(runtime.Random.Range(0f, firstAttackMaxDelay));
        entity.AddTeam(enemiesConfig.enemiesTeam);
        AddBody(entity, position, runtime.Random);
        AddMind(entity, enemiesConfig);
        entity.AddDropTable(dropTable);
        entity.AddCreationTime(runtime.Time.ScaledTime);
        // SpawnZoneCensus counts entities by this component, so the enemy takes up a place in its
        // zone from here on.
        entity.AddSpawnZone(spawnZone);
        AddLooks(entity);
        if (attachedEnemyConfig is not null)
            entity.AddAttachableEnemy(attachedEnemyConfig);
        entity.AddEnemyConfig(this);
        return entity;
    }

    private void AddWeapons(Contexts contexts, GameEntity entity)
    {
        if (weapons.Count == 0)
            return;

        // A single weapon goes into EquippedWeapon; several go into Weapons as a list, where only
        // the first carries the equipped flag. An enemy without weapons gets neither component.
        var first = CreateWeapon(weapons[0]);
        first.isEquipped = true;
        if (weapons.Count == 1)
            entity.AddEquippedWeapon(first);
        else
            entity.AddWeapons([first, .. weapons.Skip(1).Select(CreateWeapon)]);

        GameEntity CreateWeapon(Weapon weapon)
        {
            var weaponEntity = weapon.CreateForOwner(contexts, entity, level: 1);
            weaponEntity.ReplaceWeaponCooldownLeft(0f);
            return weaponEntity;
        }
    }

    private void AddBody(GameEntity entity, Vector3 position, RandomSource random)
    {
        entity.AddPosition(position);
        // With the default fields the radius falls between 1 + 0.3 = 1.3 and 1 + 0.9 = 1.9.
        entity.AddObstacleAvoidanceRadius(
            avoidanceRadius + random.Range(avoidanceVariation.X, avoidanceVariation.Y)
        );
        entity.AddMovementDirection(Vectors.Up);
        entity.AddRotation(Vector3.Zero);
        entity.isIsRigidbodyDependent = true;
        entity.isIsUsingNavmesh = true;
        entity.AddMaxHealth(health);
        entity.AddHealth(health);
        // Only the base speed is set here; SetEnemiesSpeedSystem copies it to the maximum and
        // present speeds.
        entity.AddBaseSpeed(speed);
    }

    private void AddMind(GameEntity entity, EnemiesConfig enemiesConfig)
    {
        entity.AddMinDistanceToDefender(minDistanceToTarget);
        entity.AddOptimalDistanceToDefender(optimalDistanceToTarget);
        entity.AddAggroDistance(enemiesConfig.enemiesAggroRange);
        entity.isAttackCommand = true;
        entity.isNeedsTargetDefenderInRangeToAttack = true;
        entity.AddAIState(AIState.Idle);
        entity.AddAttackCooldownTimeAfterSpawn(enemiesConfig.enemyAttackCooldownAfterSpawn);
        entity.AddAimingTime(aimingTime);
        entity.isSetDirectionTowardsDefender = true;
        entity.isKeepLookingForTargetDefender = true;
    }

    private void AddLooks(GameEntity entity)
    {
        // The explosion remains stand in for missing normal ones, but not the other way round:
        // with only normal remains the second value stays null, and with neither the component is
        // left off.
        if ((destructionTemplate ?? explosionDestructionTemplate) is { } remains)
            entity.AddDestructionTemplate(remains, explosionDestructionTemplate);
        entity.AddHealthBarHeight(healthBarHeight);
        entity.AddLoadViewRequest(template);
    }
}

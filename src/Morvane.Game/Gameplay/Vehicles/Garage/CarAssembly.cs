namespace Morvane;

public static class CarAssembly
{
    /// <summary>Makes an entity a car at the start of a round: at rest, unhurt, unarmed and without a score.</summary>
    public static void BecomeCar(this GameEntity entity, CarConfig config, Vector3 position)
    {
        entity.isCar = true;
        entity.isActive = true;
        entity.AddCarConfig(config);
        entity.AddMaxHealth(config.health);
        entity.AddHealth(config.health);

        entity.AddCarMovementConfig(config.carMovementConfig);
        entity.AddPosition(position);
        entity.AddMovementDirection(Vector3.Zero);
        entity.AddVelocity(Vector3.Zero);
        entity.AddMaxSpeed(config.carMovementConfig.maxVelocity.X);
        entity.isIsRigidbodyDependent = true;

        entity.AddLevel(1);
        entity.AddExperience(0);
        entity.AddVictoryPoints(0);
    }
}

namespace Morvane;

/// <summary>Brings its picker experience and victory points.</summary>
public sealed class ExperiencePointPickup : Pickup
{
    /// <summary>Victory points, and experience before the picker's bonus.</summary>
    public int experienceAmount;

    public override void OnPicked(Contexts contexts, GameEntity pickup, GameEntity picker)
    {
        var factor = picker.hasExperienceModifier ? 1f + picker.experienceModifier.value : 1f;
        picker.ReplaceExperience(picker.experience.value + (int)MathF.Ceiling(experienceAmount * factor));
        picker.ReplaceVictoryPoints(picker.victoryPoints.value + experienceAmount);
    }
}

/// <summary>Repairs its picker.</summary>
public sealed class HealthPickup : Pickup
{
    /// <summary>The share of maximum health that it restores, from 0 to 1.</summary>
    public float healAmountPercentage;

    public override void OnPicked(Contexts contexts, GameEntity pickup, GameEntity picker)
    {
        if (!picker.hasHealth || picker.health.value >= picker.maxHealth.value)
            return;

        var maximum = picker.maxHealth.value;
        var healed = picker.health.value + healAmountPercentage * maximum;
        picker.ReplaceHealth(MathF.Truncate(MathF.Min(MathF.Max(healed, 1f), maximum)));
    }
}

/// <summary>Coins for the player, whoever takes it.</summary>
public sealed class CoinPickup : Pickup
{
    public override void OnPicked(Contexts contexts, GameEntity pickup, GameEntity picker) =>
        contexts.game.CreateEntity().AddAddCoinsRequest(CountOf(pickup));
}

/// <summary>Announces a fill of the special gauge, for the rest of the step.</summary>
public sealed class SpecialFillPickup : Pickup
{
    public override void OnPicked(Contexts contexts, GameEntity pickup, GameEntity picker)
    {
        var message = contexts.game.CreateEntity();
        message.AddAddSpecialFill(CountOf(pickup));
        message.isDestroy = true;
    }
}

/// <summary>A random weapon upgrade for the player, whoever takes it.</summary>
public sealed class UpgradePickup : Pickup
{
    /// <summary>Real seconds until the weapon is fitted.</summary>
    public float upgradeDelay;

    public override void OnPicked(Contexts contexts, GameEntity pickup, GameEntity picker)
    {
        var request = contexts.game.CreateEntity();
        request.isRandomWeaponUpgradeRequest = true;
        request.AddDelay(upgradeDelay);
    }
}

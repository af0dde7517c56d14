namespace Morvane;

/// <summary>Experience collected towards the car's next level.</summary>
[Game]
[Event(EventScope.Self)]
[Event(EventScope.Any)]
public sealed class ExperienceComponent : IComponent
{
    public int value;
}

/// <summary>The experience that takes the car from its present level to the next.</summary>
[Game]
public sealed class NextLevelExperienceComponent : IComponent
{
    public int value;
}

/// <summary>The experience that the enemy is worth.</summary>
[Game]
public sealed class ExperienceOnDieComponent : IComponent
{
    public int value;
}

/// <summary>The effect that the car plays on reaching a level.</summary>
[Game]
public sealed class LevelUpVFXComponent : IComponent
{
    public ParticleEmitter value = null!;
}

/// <summary>The effect that the car plays when an upgrade is chosen.</summary>
[Game]
public sealed class WeaponLevelUpVFXComponent : IComponent
{
    public ParticleEmitter value = null!;
}

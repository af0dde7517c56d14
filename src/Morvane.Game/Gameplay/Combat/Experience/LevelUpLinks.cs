namespace Morvane;

/// <summary>Makes the emitter on its object the effect of the car's level-ups.</summary>
public sealed class LevelUpParticleSystemLink : SceneBehaviour, IComponentLink
{
    public void Link(GameEntity entity) => entity.ReplaceLevelUpVFX(Owner.Require<ParticleEmitter>());
}

/// <summary>Makes the emitter on its object the effect of the car's chosen upgrades.</summary>
public sealed class WeaponLevelUpParticleSystemLink : SceneBehaviour, IComponentLink
{
    public void Link(GameEntity entity) => entity.ReplaceWeaponLevelUpVFX(Owner.Require<ParticleEmitter>());
}

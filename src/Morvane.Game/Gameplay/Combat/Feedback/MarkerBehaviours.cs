namespace Morvane;

/// <summary>Marks an object as the place of a hit sound. It does nothing itself.</summary>
public sealed class HitSoundView : SceneBehaviour;

/// <summary>Marks an object only; <see cref="DealDamageSystem"/> makes the messages.</summary>
public sealed class CreateDamageDealtComponentSystem : SceneBehaviour;

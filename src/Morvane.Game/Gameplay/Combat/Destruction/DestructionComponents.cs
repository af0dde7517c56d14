namespace Morvane;

/// <summary>The entity is destroyed at the end of this step, after listeners have heard of it.</summary>
[Game, Meta]
[Event(EventScope.Self)]
[Event(EventScope.Any)]
public sealed class DestroyComponent : IComponent;

/// <summary>A mark that lasts one step. Nothing adds it.</summary>
[Game]
[Cleanup(CleanupAction.RemoveComponent)]
public sealed class DestroyingComponent : IComponent
{
    public bool value;
}

/// <summary>Played when the entity is destroyed.</summary>
[Game]
public sealed class DestructionSoundComponent : IComponent
{
    public SoundClip value = null!;
}

/// <summary>An enemy's remains after an ordinary death and after an explosion.</summary>
[Game]
public sealed class DestructionTemplateComponent : IComponent
{
    public Template? normal;
    public Template? explosion;
}

/// <summary>The ground marker of an attack, destroyed along with it.</summary>
[Game]
public sealed class ArtilleryAttackIndicatorComponent : IComponent
{
    public GameEntity value = null!;
}

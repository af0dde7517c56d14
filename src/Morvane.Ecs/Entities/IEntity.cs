namespace Morvane.Ecs;

/// <summary>An entity of any context.</summary>
public interface IEntity
{
    /// <summary>The entity's number in its context's order of creation.</summary>
    int CreationIndex { get; }

    /// <summary>False once the entity is destroyed. It never becomes true again.</summary>
    bool IsEnabled { get; }

    /// <summary>Removes every component and takes the entity out of its context.</summary>
    void Destroy();
}

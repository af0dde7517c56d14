namespace Morvane;

/// <summary>Names the game entity that a scene object shows, so that a contact can be traced to it.</summary>
public sealed class EntityReference : SceneBehaviour, IGameEntityGetable
{
    private Contexts? _contexts;

    public int EntityId { get; set; }

    /// <summary>The entity with that id, or null once it is gone.</summary>
    public GameEntity? Entity => Game.GetEntityWithId(EntityId);

    // Walls get their reference after their scene was injected.
    private GameContext Game => (_contexts ?? Contexts.sharedInstance).game;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;
}

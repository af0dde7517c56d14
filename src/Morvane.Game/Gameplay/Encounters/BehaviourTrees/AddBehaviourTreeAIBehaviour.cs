namespace Morvane;

/// <summary>Hands its entity over to the behaviour tree of its view.</summary>
public sealed class AddBehaviourTreeAIBehaviour : SceneBehaviour, ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameEntity entity) => entity.isBehaviourTreeAI = true;
}

/// <summary>Marks an agent for inspection; it does nothing in play.</summary>
public sealed class DebugNavMeshAgent : SceneBehaviour;

/// <summary>Marks a target for inspection; it does nothing in play.</summary>
public sealed class DebugTarget : SceneBehaviour;

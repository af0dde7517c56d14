/*
 * Closes the generic blackboard variable and reference types over Animator, Collider and
 * NavigationAgent, so that leaves can declare fields of them. The references add no behaviour:
 * their constructors pass a mode, a constant object or nothing to the base.
 */
namespace Morvane;

public sealed class AnimatorVariable : BlackboardVariable<Animator>;

public sealed class AnimatorReference : VariableReference<Animator>
{
    public AnimatorReference() { }

    public AnimatorReference(ReferenceMode mode)
        : base(mode) { }

    public AnimatorReference(Animator constant)
        : base(constant) { }
}

public sealed class ColliderVariable : BlackboardVariable<Collider>;

public sealed class ColliderReference : VariableReference<Collider>
{
    public ColliderReference() { }

    public ColliderReference(ReferenceMode mode)
        : base(mode) { }

    public ColliderReference(Collider constant)
        : base(constant) { }
}

public sealed class NavMeshAgentVariable : BlackboardVariable<NavigationAgent>;

/// <summary>
/// A leaf that reads null from it fails; MoveAgentLeaf also treats an agent that is off the mesh as
/// missing.
/// </summary>
public sealed class NavMeshAgentReference : VariableReference<NavigationAgent>
{
    public NavMeshAgentReference() { }

    public NavMeshAgentReference(ReferenceMode mode)
        : base(mode) { }

    public NavMeshAgentReference(NavigationAgent constant)
        : base(constant) { }
}

namespace Morvane.Ecs;

/// <summary>
/// Deriving <c>XAttribute</c> from this class declares the context X, and <c>[X]</c> then puts a
/// component into it. A component may belong to several contexts.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class ContextAttribute(string contextName) : Attribute
{
    public readonly string contextName = contextName;
}

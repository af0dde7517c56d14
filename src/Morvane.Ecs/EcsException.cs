namespace Morvane.Ecs;

/// <summary>A misuse of the entity model. Its text is what went wrong, then a line on what to do.</summary>
public sealed class EcsException(string message, string hint) : Exception($"{message}\n{hint}")
{
    public string Hint { get; } = hint;
}

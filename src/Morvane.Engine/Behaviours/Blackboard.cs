namespace Morvane.Engine;

/// <summary>The named variables that the nodes of one tree share.</summary>
public sealed class Blackboard
{
    private readonly Dictionary<string, BlackboardVariable> _variables = [];

    /// <summary>The variable of that key and value type, or null.</summary>
    public BlackboardVariable<T>? Find<T>(string key) =>
        _variables.GetValueOrDefault(key) as BlackboardVariable<T>;

    internal void Add(BlackboardVariable variable)
    {
        if (!_variables.TryAdd(variable.key, variable))
            throw new InvalidOperationException(
                $"Two blackboard variables have the key '{variable.key}'; rename one."
            );
    }
}

namespace Morvane.Engine;

/// <summary>A named value of the <see cref="BehaviourTree"/> on this object or above it.</summary>
[ShortForm(nameof(key))]
public abstract class BlackboardVariable : SceneBehaviour
{
    /// <summary>The name by which nodes refer to the variable.</summary>
    public string key = null!;
}

/// <summary>A variable of one type. Override <see cref="Value"/> to derive it from something else.</summary>
public abstract class BlackboardVariable<T> : BlackboardVariable
{
    /// <summary>The value that the variable starts with.</summary>
    [Authored]
    private T? _value;

    public virtual T? Value
    {
        get => _value;
        set => _value = value;
    }
}

public class BoolVariable : BlackboardVariable<bool>;

public class Vector3Variable : BlackboardVariable<Vector3>;

public class TransformVariable : BlackboardVariable<Transform>;

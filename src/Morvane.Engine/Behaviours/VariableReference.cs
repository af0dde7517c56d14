namespace Morvane.Engine;

/// <summary>A node's input: the blackboard variable of a key, or else a constant.</summary>
[ShortForm(nameof(key))]
public class VariableReference<T>
{
    /// <summary>The key of the variable; none selects the constant.</summary>
    public string? key;

    /// <summary>The value when no variable is named.</summary>
    public T? constant;

    private readonly bool _allowsConstant = true;

    public VariableReference() { }

    public VariableReference(ReferenceMode mode) => _allowsConstant = mode == ReferenceMode.ConstantAllowed;

    public VariableReference(T constant) => this.constant = constant;

    /// <summary>Whether it names a variable, or holds a constant where one is allowed.</summary>
    public bool IsValid => key is not null || (_allowsConstant && constant is not null);

    /// <summary>The value; the type's default when the named variable is missing.</summary>
    public T? Read(Blackboard blackboard) =>
        key is null ? constant
        : blackboard.Find<T>(key) is { } variable ? variable.Value
        : default;

    public void Write(Blackboard blackboard, T? value)
    {
        if (key is null)
            constant = value;
        else if (blackboard.Find<T>(key) is { } variable)
            variable.Value = value;
        else
            throw new InvalidOperationException(
                $"The blackboard has no {typeof(T).Name} variable '{key}' to write to."
            );
    }
}

public enum ReferenceMode
{
    ConstantAllowed,
    VariableOnly,
}

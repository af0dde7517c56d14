namespace Morvane.Engine;

/// <summary>How a container answers for a type. Unless told otherwise: one instance, made when first needed.</summary>
public sealed class Binding
{
    internal Binding(Type contract, object? instance = null)
    {
        Contract = contract;
        Implementation = instance?.GetType() ?? contract;
        Instance = instance;
    }

    internal Type Contract { get; }

    internal Type Implementation { get; private set; }

    internal string? Id { get; private set; }

    internal object?[] Arguments { get; private set; } = [];

    internal bool IsTransient { get; private set; }

    internal bool IsNonLazy { get; private set; }

    internal object? Instance { get; set; }

    internal bool IsBeingMade { get; set; }

    public Binding To<TImplementation>() => To(typeof(TImplementation));

    public Binding To(Type implementation)
    {
        if (!implementation.IsAssignableTo(Contract))
            throw new InjectionException($"{implementation.Name} cannot be bound as {Contract.Name}.");

        Implementation = implementation;
        return this;
    }

    public Binding WithId(string? id)
    {
        Id = id;
        return this;
    }

    /// <summary>Values for the constructor. Each fills the first parameter that it fits.</summary>
    public Binding WithArguments(params object?[] arguments)
    {
        Arguments = arguments;
        return this;
    }

    /// <summary>A new instance for every request.</summary>
    public Binding Transient()
    {
        IsTransient = true;
        return this;
    }

    /// <summary>Made as soon as installation is over, whether or not anything asks.</summary>
    public Binding NonLazy()
    {
        IsNonLazy = true;
        return this;
    }
}

namespace Morvane;

/// <summary>Turns the text of a spreadsheet cell into the object that it names.</summary>
public abstract class ReferenceDeserializationStrategy : DataAsset
{
    public abstract object? GetReference(string propertyType, string serialized);
}

/// <summary>Picks the strategy for a field's type.</summary>
public sealed class ReferenceDeserializer : DataAsset
{
    /// <summary>For types that are not listed.</summary>
    public ReferenceDeserializationStrategy defaultStrategy = null!;

    /// <summary>The first pair for a type counts.</summary>
    public List<TypeStrategyPair> typeStrategies = [];

    public object? GetReference(string propertyType, string serialized)
    {
        var strategy =
            typeStrategies.Find(pair => pair.typeName == propertyType)?.strategy ?? defaultStrategy;
        return strategy.GetReference(propertyType, serialized);
    }

    public sealed class TypeStrategyPair
    {
        /// <summary>The name of a field's type.</summary>
        public string typeName = "";

        /// <summary>Resolves the references of that type.</summary>
        public ReferenceDeserializationStrategy strategy = null!;
    }
}

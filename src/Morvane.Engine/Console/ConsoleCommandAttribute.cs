namespace Morvane.Engine;

/// <summary>Offers a public method in the developer console, once its object is registered there.</summary>
/// <remarks>
/// Parameters may be numbers, bools, strings and enumerations, with or without defaults. A returned task
/// is awaited, and any other result is printed.
/// </remarks>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleCommandAttribute(string description = "") : Attribute
{
    public string Description => description;

    /// <summary>What is typed, where that is not the method's name.</summary>
    public string? Name { get; init; }
}

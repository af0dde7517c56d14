namespace Morvane.Engine;

/// <summary>A binding is missing, doubled or circular. The message names the chain that asked for it.</summary>
public sealed class InjectionException(string message) : Exception(message);

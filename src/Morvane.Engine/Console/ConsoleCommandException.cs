namespace Morvane.Engine;

/// <summary>A command refuses its call. The console prints the message; it is not an error of the game.</summary>
public sealed class ConsoleCommandException(string message) : Exception(message);

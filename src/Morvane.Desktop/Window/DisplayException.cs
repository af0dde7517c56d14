namespace Morvane.Desktop;

/// <summary>The game cannot be shown on this machine. The message tells the player what to do.</summary>
public sealed class DisplayException(string message) : Exception(message);

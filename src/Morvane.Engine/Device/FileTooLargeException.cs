namespace Morvane.Engine;

/// <summary>A file holds far more than the game reads there, so it was not read: it is known not to be the game's.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);

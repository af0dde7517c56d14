namespace Morvane.Engine;

/// <summary>Something other than the file that was written stood at its name when it was to be put in place.</summary>
public sealed class FileChangedException(string message) : IOException(message);

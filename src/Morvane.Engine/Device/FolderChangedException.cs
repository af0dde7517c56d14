namespace Morvane.Engine;

/// <summary>
/// The store's folder is no longer the one whose files it was first asked about, as where its disk was taken away
/// or another folder was put at its path, and the store does not follow it there yet.
/// </summary>
public sealed class FolderChangedException(string message) : IOException(message);

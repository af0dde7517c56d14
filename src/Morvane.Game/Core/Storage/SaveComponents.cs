namespace Morvane;

/// <summary>Asks for the store to be written to disk.</summary>
[Meta, Unique, FlagPrefix("flag")]
public sealed class SaveRequestComponent : IComponent;

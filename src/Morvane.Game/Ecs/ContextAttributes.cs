namespace Morvane;

/// <summary>Marks a component of a round: cars, enemies, weapons, pickups and their messages.</summary>
public sealed class GameAttribute() : ContextAttribute("Game");

/// <summary>Marks an input sample, or a request that a view or service makes of the systems.</summary>
public sealed class InputAttribute() : ContextAttribute("Input");

/// <summary>Marks a component of what outlasts a round: game state, progress and settings.</summary>
public sealed class MetaAttribute() : ContextAttribute("Meta");

/// <summary>Marks a component of the interface: windows, panels and buttons.</summary>
public sealed class UiAttribute() : ContextAttribute("Ui");

namespace Morvane;

/// <summary>The car stands on a healing pad.</summary>
[Game]
public sealed class OnHealingPadComponent : IComponent;

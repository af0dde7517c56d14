namespace Morvane;

/// <summary>The base of the interface's small effects.</summary>
public abstract class UIEffectBehaviour : SceneBehaviour;

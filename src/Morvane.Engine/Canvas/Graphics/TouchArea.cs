namespace Morvane.Engine;

/// <summary>Stops the pointer and draws nothing.</summary>
public sealed class TouchArea : Graphic;

namespace Morvane;

/// <summary>An invisible area that the pointer hits.</summary>
public sealed class BlankControl : Graphic;

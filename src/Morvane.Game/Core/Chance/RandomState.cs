namespace Morvane;

/// <summary>A generator as <see cref="SystemRandomExtensions.Save"/> gives it.</summary>
public readonly record struct RandomState(byte[] State);

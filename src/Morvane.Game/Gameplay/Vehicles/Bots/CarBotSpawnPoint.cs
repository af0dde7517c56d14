namespace Morvane;

/// <summary>Marks where a rival starts and which way it faces. Points are taken in scene order.</summary>
public sealed class CarBotSpawnPoint : SceneBehaviour;

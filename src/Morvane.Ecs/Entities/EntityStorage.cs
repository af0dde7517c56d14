namespace Morvane.Ecs;

/// <summary>The arrays behind an entity. They are blank again once it is destroyed, and serve the next.</summary>
internal readonly record struct EntityStorage(ComponentSlot[] Slots, int[] Positions);

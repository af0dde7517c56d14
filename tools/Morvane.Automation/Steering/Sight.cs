namespace Morvane.Automation;

internal enum SightingKind
{
    Loot,
    UpgradeBox,
    Healing,
    Prey,
    Threat,
}

/// <summary>One thing on the screen, at its place on the ground.</summary>
internal readonly record struct Sighting(SightingKind Kind, Vector2 Position);

/// <summary>What the screen showed at one moment.</summary>
/// <param name="Health">The share that the car has left.</param>
internal sealed record Sight(List<Sighting> Things, float Health);

/// <summary>The player's own car, and the room around it.</summary>
/// <param name="Clearances">How far it could go along each of the <see cref="Compass"/>'s directions.</param>
internal readonly record struct CarFeel(Vector2 Position, Vector2 Velocity, float[] Clearances);

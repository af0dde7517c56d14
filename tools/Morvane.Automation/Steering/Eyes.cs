/*
 * Turns the state of the game into the two inputs that a pilot decides from: the things in view
 * and the feel of the car. Look filters pickups, enemies and healing pads through the camera's
 * viewport and sorts them by kind, while FeelCar casts rays at the walls along each compass
 * heading. Pads, wall layers and the arena scene are looked up once, at construction, so an
 * instance serves one arena and must be replaced once IsOutdated is true.
 */
namespace Morvane.Automation;

/// <summary>Reads, for one round, only what the camera shows or has only just stopped showing.</summary>
internal sealed class Eyes(GameDriver game, GameEntity car)
{
    /// <summary>How far walls are looked for: about from the car to the side of the screen.</summary>
    public const float WallRange = 12f;

    private const float CarHalfWidth = 1.1f;
    private const float BumperHeight = 0.6f;

    /// <summary>A zombie with more health than this many rams take is better avoided.</summary>
    private const float RamsWorthTrying = 2f;

    /// <summary>
    /// In viewport units, where the screen runs from 0 to 1: a tenth of its width is added at each
    /// side and a twentieth of its height above and below, so a thing at x = 1.08 still counts.
    /// </summary>
    private static readonly Rect FieldOfView = Rect.FromCorners(new(-0.1f, -0.05f), new(1.1f, 1.05f));

    private readonly Group<GameEntity> _candidates = game.Contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Position).AnyOf(GameMatcher.Pickup, GameMatcher.Enemy)
    );
    private readonly List<HealingPadBehaviour> _pads = game.Runtime.Scenes.FindAll<HealingPadBehaviour>();
    private readonly LayerMask _walls = game.Runtime.Content.Layers.MaskOf("Obstacles");
    private readonly Scene _arena = game.Runtime.Scenes.Loaded[^1];

    /// <summary>Whether the round that these eyes were for has gone.</summary>
    public bool IsOutdated => !game.Runtime.Scenes.Loaded.Contains(_arena);

    public Sight Look()
    {
        List<Sighting> things = [];
        foreach (var entity in _candidates)
        {
            if (KindOf(entity) is { } kind)
                Notice(kind, entity.position.value);
        }

        foreach (var pad in _pads)
            Notice(SightingKind.Healing, pad.Transform.Position);
        return new Sight(things, car.health.value / car.maxHealth.value);

        void Notice(SightingKind kind, Vector3 position)
        {
            // A point behind the camera has a negative Z and could still project into the field,
            // so depth is tested too. Without a main camera nothing is noticed.
            if (
                game.Runtime.Rendering.MainCamera?.WorldToViewportPoint(position) is { Z: > 0f } seen
                && FieldOfView.Contains(seen.AsVector2())
            )
                things.Add(new Sighting(kind, OnGround(position)));
        }
    }

    public CarFeel FeelCar()
    {
        var clearances = new float[Compass.Count];
        // Two parallel rays, one along each flank, stand for the car's width; the nearer hit
        // decides.
        for (var heading = 0; heading < Compass.Count; heading++)
            clearances[heading] = MathF.Min(
                Clearance(heading, -CarHalfWidth),
                Clearance(heading, CarHalfWidth)
            );
        var velocity = car.hasVelocity ? car.velocity.value : Vector3.Zero;
        return new CarFeel(OnGround(car.position.value), OnGround(velocity), clearances);
    }

    private static Vector2 OnGround(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// The order of the cases matters: things already being pulled in or attached are dropped
    /// first, and the last case may read enemyConfig because whatever is no pickup got into the
    /// group as an enemy.
    /// </summary>
    private SightingKind? KindOf(GameEntity entity) =>
        entity switch
        {
            { hasPullingToPlayerPosition: true } or { hasAttachedTarget: true } => null,
            { hasPickup: true, pickup.value: HealthPickup } => SightingKind.Healing,
            { hasPickup: true, pickup.value: UpgradePickup } => SightingKind.UpgradeBox,
            { hasPickup: true } => SightingKind.Loot,
            _ => IsDangerous(entity.enemyConfig.value) ? SightingKind.Threat : SightingKind.Prey,
        };

    /// <summary>
    /// Only the first weapon is looked at. With a body damage of 10, an enemy of 20 health is still
    /// prey and one of 21 is a threat.
    /// </summary>
    private bool IsDangerous(Enemy kind) =>
        kind.weapons is [ExplosiveWeapon, ..]
        || kind.health > RamsWorthTrying * car.carConfig.value.bodyDamage;

    private float Clearance(int heading, float sideways)
    {
        var flat = Compass.Direction(heading);
        // Shifts the start at right angles to the heading: for heading 0, which is (0, 1), the
        // shift is purely along X.
        var origin = car.position.value + new Vector3(flat.Y * sideways, BumperHeight, -flat.X * sideways);
        // A miss counts as the full range, so 12 means open ground and Pilot sees no wall cost
        // there.
        return game.Runtime.Physics.CastRay(origin, new(flat.X, 0f, flat.Y), WallRange, _walls, out var hit)
            ? hit.Distance
            : WallRange;
    }
}

namespace Morvane.Automation;

/// <summary>
/// Chooses where to drive. Everything in sight votes for or against the headings near its own, the more the
/// closer it is; walls and sharp turns vote against.
/// </summary>
internal sealed class Pilot(RandomSource random)
{
    // What one thing straight ahead is worth, at half strength when it is HalfValueDistance away.
    private const float HalfValueDistance = 9f;
    private const float LootValue = 1f;
    private const float BoxValue = 5f;
    private const float HealingValue = 8f;
    private const float PreyValue = 0.35f;
    private const float PreyValueWhenHurt = -0.3f;
    private const float ThreatValue = -3f;

    private const float WallCost = 8f;
    private const float SteadinessValue = 0.5f;
    private const float RoamingValue = 0.35f;

    /// <summary>Things this far off a heading, as a cosine, no longer count for it.</summary>
    private const float ConeCosine = 0.8f;

    private const float HurtBelow = 0.35f;
    private const float ThreatRange = 10f;

    /// <summary>With nothing in sight the car tours a circle this wide round where it started.</summary>
    private const float RoamingRadius = 26f;
    private const float ArrivalDistance = 10f;

    /// <summary>Slower than this for so many decisions, the car makes for open ground for as many again.</summary>
    private const float CrawlSpeed = 3f;
    private const int PatienceDecisions = 8;

    private readonly float[] _votes = new float[Compass.Count];
    private Vector2? _start;
    private Vector2 _waypoint;
    private int _heading;
    private int _crawlingFor;
    private int _escapingFor;

    /// <returns>Degrees clockwise from the top of the screen.</returns>
    public float ChooseHeading(Sight sight, CarFeel car)
    {
        _crawlingFor = car.Velocity.Length() < CrawlSpeed ? _crawlingFor + 1 : 0;
        if (_escapingFor > 0)
            _escapingFor--;
        else if (_crawlingFor > PatienceDecisions)
            Escape(car);
        else
            _heading = Vote(sight, car);
        return Compass.Degrees(_heading);
    }

    private void Escape(CarFeel car)
    {
        (_crawlingFor, _escapingFor) = (0, PatienceDecisions);
        _heading = Enumerable
            .Range(0, Compass.Count)
            .MaxBy(heading => car.Clearances[heading] + random.Value());
        PickWaypoint();
    }

    private int Vote(Sight sight, CarFeel car)
    {
        if (_start is null || Vector2.Distance(car.Position, _waypoint) < ArrivalDistance)
        {
            _start ??= car.Position;
            PickWaypoint();
        }

        var roaming = (_waypoint - car.Position).Normalized;
        for (var heading = 0; heading < Compass.Count; heading++)
        {
            var direction = Compass.Direction(heading);
            var blocked = 1f - car.Clearances[heading] / Eyes.WallRange;
            _votes[heading] =
                SteadinessValue * Vector2.Dot(direction, car.Velocity.Normalized)
                + RoamingValue * Vector2.Dot(direction, roaming)
                - WallCost * blocked * blocked;
        }

        foreach (var thing in sight.Things)
            CountVote(thing, sight.Health, car);
        return Array.IndexOf(_votes, _votes.Max());
    }

    private void CountVote(Sighting thing, float health, CarFeel car)
    {
        var offset = thing.Position - car.Position;
        var distance = offset.Length();
        var isBehindWall = car.Clearances[Compass.Nearest(offset)] < MathF.Min(distance, Eyes.WallRange);
        if (isBehindWall)
            return;

        var value = ValueOf(thing.Kind, distance, health) / (1f + distance / HalfValueDistance);
        for (var heading = 0; heading < Compass.Count; heading++)
        {
            var alignment = Vector2.Dot(Compass.Direction(heading), offset.Normalized);
            _votes[heading] += value * Scalar.InverseLerp(ConeCosine, 1f, alignment);
        }
    }

    private static float ValueOf(SightingKind kind, float distance, float health) =>
        kind switch
        {
            SightingKind.Loot => LootValue,
            SightingKind.UpgradeBox => BoxValue,
            SightingKind.Healing => HealingValue * (1f - health) * (1f - health),
            SightingKind.Prey => health < HurtBelow ? PreyValueWhenHurt : PreyValue,
            _ => distance < ThreatRange ? ThreatValue : 0f,
        };

    private void PickWaypoint() =>
        _waypoint = _start.GetValueOrDefault() + Compass.Direction(random.Range(0f, 360f)) * RoamingRadius;
}

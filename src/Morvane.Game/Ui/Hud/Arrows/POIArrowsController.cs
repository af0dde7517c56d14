using System.Numerics;
using Morvane.Ecs;
using Morvane.Engine;

namespace Morvane;

/// <summary>Points at each enemy and dropped pickup that is out of sight. Its rectangle should fill the screen.</summary>
public sealed class POIArrowsController
    : SceneBehaviour,
        IAnyEnemyRemovedListener,
        IAnyPickupRemovedListener,
        ITargetGateListener,
        IAnyGameStateListener
{
    private const float Half = 0.5f;

    /// <summary>An object with a <see cref="POIArrow"/>, anchored at the centre.</summary>
    public Template POIArrowTemplate = null!;

    /// <summary>The colour of an arrow, by what it points at.</summary>
    public Color enemyArrowColor = Color.White,
        pickupArrowColor = Color.White,
        gateArrowColor = Color.White;

    /// <summary>The share of the screen that is kept free at that border.</summary>
    public float topOffsetNorm,
        botOffsetNorm,
        sideOffsetNorm;

    private readonly Dictionary<int, POIArrow> _arrows = [];

    [Inject]
    private IObjectPoolService _pool = null!;

    [Inject]
    private MathService _math = null!;

    [Inject]
    private CameraService _cameras = null!;

    private MetaContext _meta = null!;
    private Group<GameEntity> _enemies = null!;
    private Group<GameEntity> _pickups = null!;
    private GameEntity? _exitTrigger;

    /// <summary>A pickup that is pointed at although nothing dropped it.</summary>
    public GameEntity? CurrentRoomPickup { get; set; }

    [Inject]
    public void Init(Contexts contexts)
    {
        _meta = contexts.meta;
        _enemies = contexts.game.GetGroup(GameMatcher.Enemy);
        _pickups = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Pickup, GameMatcher.Drop));
        contexts
            .Listen(this)
            .ToMeta(listener => listener.AddAnyGameStateListener(this))
            .ToGame(listener =>
            {
                listener.AddAnyEnemyRemovedListener(this);
                listener.AddAnyPickupRemovedListener(this);
                listener.AddTargetGateListener(this);
            });
    }

    public void OnAnyEnemyRemoved(GameEntity entity) => ReleaseArrow(entity);

    public void OnAnyPickupRemoved(GameEntity entity)
    {
        ReleaseArrow(entity);
        if (entity == CurrentRoomPickup)
            CurrentRoomPickup = null;
    }

    public void OnTargetGateChanged(GameEntity gate) => _exitTrigger = gate;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (previous != GameState.Gameplay)
            return;

        foreach (var arrow in _arrows.Values)
            _pool.Destroy(arrow.Owner);
        _arrows.Clear();
        _exitTrigger = null;
    }

    public override void Validate(ContentReport report)
    {
        report.RequireInRange(topOffsetNorm, 0f, Half);
        report.RequireInRange(botOffsetNorm, 0f, Half);
        report.RequireInRange(sideOffsetNorm, 0f, Half);
    }

    protected override void OnFrame()
    {
        // An arrow made after the round would outlive its entity, whose index the next round uses again.
        if (_meta.CurrentState != GameState.Gameplay || _cameras.MainCamera is not { } camera)
            return;

        foreach (var enemy in _enemies)
            Track(enemy, enemyArrowColor, camera);
        foreach (var pickup in _pickups)
            Track(pickup, pickupArrowColor, camera);
        Track(CurrentRoomPickup, pickupArrowColor, camera);
        Track(_exitTrigger, gateArrowColor, camera);
    }

    private void Track(GameEntity? target, Color color, Camera camera)
    {
        if (target is not { IsEnabled: true, isDestroy: false, hasPosition: true })
            return;

        var point = camera.WorldToViewportPoint(target.position.value);
        if (point is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
        {
            ReleaseArrow(target);
            return;
        }

        if (!_arrows.TryGetValue(target.CreationIndex, out var arrow))
        {
            arrow = _arrows[target.CreationIndex] = _pool.CreateUnder<POIArrow>(POIArrowTemplate, Transform);
            arrow.SetColor(color);
        }

        // The projection mirrors what is behind the camera.
        var fromCentre = point.AsVector2() - new Vector2(Half);
        Place(arrow, point.Z < 0f ? -fromCentre : fromCentre);
    }

    /// <param name="direction">From the screen's centre, in shares of the screen.</param>
    private void Place(POIArrow arrow, Vector2 direction)
    {
        if (direction == Vector2.Zero)
            direction = -Vector2.UnitY;

        // An axis without any extent divides to infinity, and so sets no limit.
        var reach = MathF.Min(
            (Half - sideOffsetNorm) / MathF.Abs(direction.X),
            (Half - (direction.Y > 0f ? topOffsetNorm : botOffsetNorm)) / MathF.Abs(direction.Y)
        );
        var offset = direction * Owner.Rectangle().Size;
        arrow.SetAngle(_math.VectorToAngle(offset));
        arrow.SetPosition(offset * reach);
    }

    private void ReleaseArrow(GameEntity target)
    {
        if (_arrows.Remove(target.CreationIndex, out var arrow))
            _pool.Destroy(arrow.Owner);
    }
}

/*
 * Shows the top of the ranking in rows that are created when first needed and then reused for
 * whichever car holds that place. A change of position only sets a flag, and the late frame
 * redraws once however many cars moved. Score changes don't pass through here, since each row
 * listens to its own car.
 */
namespace Morvane;

/// <summary>The leading cars, one row each, below this object; give it a layout. The player always has a row.</summary>
public sealed class LeaderboardView : SceneBehaviour, IAnyLeaderboardPositionListener
{
    /// <summary>The most rows to show.</summary>
    public int maxEntriesCount = 5;

    /// <summary>One row, with a <see cref="LeaderboardEntryView"/> on its root.</summary>
    public Template entryTemplate = null!;

    private readonly List<LeaderboardEntryView> _rows = [];
    private readonly List<GameEntity> _ranking = [];

    [Inject]
    private IObjectPoolService _pool = null!;

    private Group<GameEntity> _cars = null!;
    private bool _needsRedraw = true;

    [Inject]
    public void Init(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(
            GameMatcher.AllOf(
                GameMatcher.CarMovementConfig,
                GameMatcher.Identity,
                GameMatcher.VictoryPoints,
                GameMatcher.LeaderboardPosition
            )
        );
        contexts.Listen(this).ToGame(listener => listener.AddAnyLeaderboardPositionListener(this));
    }

    public void OnAnyLeaderboardPosition(GameEntity entity, int value) => _needsRedraw = true;

    protected override void OnLateFrame()
    {
        // The flag stays set while no car matches, so the first drawing waits for the cars.
        if (!_needsRedraw || _cars.Count == 0)
            return;

        _needsRedraw = false;
        // The creation index settles equal positions, so that rows don't swap at random.
        _cars
            .GetEntities(_ranking)
            .Sort(
                static (a, b) =>
                    (a.leaderboardPosition.value, a.CreationIndex).CompareTo(
                        (b.leaderboardPosition.value, b.CreationIndex)
                    )
            );
        var rowCount = Math.Min(maxEntriesCount, _ranking.Count);
        var playerIndex = _ranking.FindIndex(static car => car.isPlayer);
        for (var i = 0; i < rowCount; i++)
        {
            // Only the last row can differ from the ranking: with five rows and the player at
            // index 7, it shows index 7 instead of 4. A player at index 2, or none (-1), leaves 4.
            var car = _ranking[i == rowCount - 1 ? Math.Max(i, playerIndex) : i];
            var row = RowAt(i);
            if (!row.IsShowing(car))
                row.Setup(car, car.isPlayer);
        }
    }

    private LeaderboardEntryView RowAt(int index)
    {
        // Rows are asked for in rising order, so a missing one is always the next to append.
        if (index == _rows.Count)
        {
            _rows.Add(_pool.CreateUnder<LeaderboardEntryView>(entryTemplate, Transform));
            _rows[index].Transform.SiblingIndex = index;
            Owner.Rectangle().RebuildLayout();
        }
        return _rows[index];
    }
}

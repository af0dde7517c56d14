/*
 * Spreads the copying over several calls by walking a snapshot of the group, whose place is kept
 * between calls. With 25 entities, three calls handle 10, 10 and 5, and the next call takes a new
 * snapshot.
 */
namespace Morvane;

/// <summary>Copies rigid-body positions to the entities that ask for it, a few in each frame.</summary>
public sealed class RigidbodySyncSystem(Contexts contexts) : IExecuteSystem
{
    private const int MaxInTick = 10;

    private readonly Group<GameEntity> _group = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Rigidbody, GameMatcher.SyncRigidbody)
    );
    private readonly List<GameEntity> _buffer = [];
    private int _index;

    public void Execute()
    {
        if (_index == 0)
            _group.GetEntities(_buffer);

        for (var end = Math.Min(_index + MaxInTick, _buffer.Count); _index < end; _index++)
        {
            // The snapshot may be some calls old, so an entity can have lost its body since.
            if (_buffer[_index] is { hasRigidbody: true } entity)
                entity.ReplacePosition(entity.rigidbody.value.Position);
        }

        if (_index < _buffer.Count)
            return;

        _index = 0;
        _buffer.Clear();
    }
}

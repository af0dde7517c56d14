using System.Collections;

namespace Morvane.Ecs;

/// <summary>
/// Entities in the order in which they joined. A <c>foreach</c> allocates nothing and tolerates any
/// change: it skips entities that left before their turn, and those that joined after it began.
/// </summary>
/// <remarks>
/// Each entity knows its position, so joining and leaving take constant time. A leaver leaves a gap;
/// the gaps are closed once they outnumber the members.
/// </remarks>
public class EntitySet<TEntity> : IReadOnlyCollection<TEntity>
    where TEntity : Entity
{
    private const int InitialCapacity = 8;

    private readonly int _id;
    private Member[] _members = new Member[InitialCapacity];
    private int _used;
    private long _nextTicket;
    private int _compactions;

    internal EntitySet(int id) => _id = id;

    public int Count { get; private set; }

    /// <summary>The latest member to join, or null. No gap is ever left at the end.</summary>
    private protected TEntity? Newest => _used == 0 ? null : _members[_used - 1].Entity;

    public bool Contains(TEntity entity)
    {
        var position = entity.PositionIn(_id);
        return position > 0 && position <= _used && _members[position - 1].Entity == entity;
    }

    /// <summary>The longest-standing member, or null.</summary>
    public TEntity? FirstOrDefault()
    {
        var walk = GetEnumerator();
        return walk.MoveNext() ? walk.Current : null;
    }

    /// <summary>Refills <paramref name="buffer"/> with the members, for sorting or picking by number.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in this)
            buffer.Add(entity);

        return buffer;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(TEntity entity)
    {
        if (_used == _members.Length)
            Array.Resize(ref _members, _used * 2);

        _members[_used++] = new Member { Entity = entity, Ticket = _nextTicket++ };
        entity.SetPositionIn(_id, _used);
        Count++;
    }

    internal void Remove(TEntity entity)
    {
        _members[entity.PositionIn(_id) - 1].Entity = null;
        entity.SetPositionIn(_id, 0);
        Count--;

        while (_used > 0 && _members[_used - 1].Entity is null)
            _used--;
        if (_used > 2 * Count + InitialCapacity)
            CloseGaps();
    }

    /// <summary>A quicker <see cref="Contains"/> for an entity known to be of this context.</summary>
    private protected bool Holds(TEntity entity) => entity.PositionIn(_id) != 0;

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _used; i++)
        {
            if (_members[i].Entity is not { } entity)
                continue;

            _members[kept++] = _members[i];
            entity.SetPositionIn(_id, kept);
        }

        Array.Clear(_members, kept, _used - kept);
        _used = kept;
        _compactions++;
    }

    private int FirstPlaceFrom(long ticket)
    {
        var (low, high) = (0, _used);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_members[middle].Ticket < ticket)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    /// <summary>Tickets rise in order of joining, so a walk can find its place after members move.</summary>
    private struct Member
    {
        public TEntity? Entity;
        public long Ticket;
    }

    public struct Enumerator : IEnumerator<TEntity>
    {
        private readonly EntitySet<TEntity> _set;
        private readonly long _endTicket;
        private long _nextTicket;
        private int _place;
        private int _compactions;

        internal Enumerator(EntitySet<TEntity> set)
        {
            _set = set;
            _endTicket = set._nextTicket;
            _compactions = set._compactions;
        }

        public TEntity Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_compactions != _set._compactions)
                (_place, _compactions) = (_set.FirstPlaceFrom(_nextTicket), _set._compactions);

            while (_place < _set._used)
            {
                var member = _set._members[_place++];
                if (member.Ticket >= _endTicket)
                    return false;
                if (member.Entity is null)
                    continue;

                Current = member.Entity;
                _nextTicket = member.Ticket + 1;
                return true;
            }

            return false;
        }

        public void Reset() => this = new(_set);

        public readonly void Dispose() { }
    }
}

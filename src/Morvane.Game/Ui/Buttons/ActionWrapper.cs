namespace Morvane;

/// <summary>The reactions to one kind of submit. They can be added before the button's entity exists.</summary>
public sealed class ActionWrapper
{
    /// <summary>Reactions written in content. They run after those added early, and before those added late.</summary>
    public List<AuthoredCall> events = [];

    private readonly List<Action> _buffer = [];
    private BetterEvent? _componentActions;

    public void Add(Action callback)
    {
        if (_componentActions is null)
            _buffer.Add(callback);
        else
            _componentActions.Add(callback);
    }

    public void Remove(Action callback)
    {
        _buffer.Remove(callback);
        _componentActions?.Remove(callback);
    }

    public int GetBufferSize() => _buffer.Count;

    /// <summary>Moves the reactions into the event that the button's entity holds.</summary>
    public void SetComponentActions(BetterEvent actions)
    {
        _buffer.ForEach(actions.Add);
        _buffer.Clear();
        actions.Add(() => events.ForEach(call => call.Invoke()));
        _componentActions = actions;
    }
}

namespace Morvane;

/// <summary>Updates its subscribers every frame, in the order in which they subscribed.</summary>
public sealed class UpdateManager : SceneBehaviour
{
    private readonly List<IUpdateable> _listeners = [];
    private int _next;

    public void Subscribe(IUpdateable listener) => _listeners.Add(listener);

    /// <summary>Safe during an update: no other subscriber is skipped.</summary>
    public void UnSubscribe(IUpdateable listener)
    {
        var index = _listeners.IndexOf(listener);
        if (index < 0)
            return;

        _listeners.RemoveAt(index);
        if (index < _next)
            _next--;
    }

    protected override void OnFrame()
    {
        _next = 0;
        while (_next < _listeners.Count)
            _listeners[_next++].UpdateCallback();
    }
}

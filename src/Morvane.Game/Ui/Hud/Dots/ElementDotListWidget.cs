using Morvane.Engine;

namespace Morvane;

/// <summary>A row of dots, one of which is marked, as under pages.</summary>
public sealed class ElementDotListWidget : SceneBehaviour
{
    /// <summary>One dot, with an <see cref="ElementDotWidget"/> on its root.</summary>
    public Template dotTemplate = null!;

    private readonly List<ElementDotWidget> _dots = [];

    [Inject]
    private IObjectPoolService _pool = null!;

    public void SpawnDots(int count)
    {
        while (_dots.Count < count)
            _dots.Add(_pool.CreateUnder<ElementDotWidget>(dotTemplate, Transform));
        for (var i = 0; i < _dots.Count; i++)
            _dots[i].Owner.SetActive(i < count);
    }

    public void Set(int index)
    {
        for (var i = 0; i < _dots.Count; i++)
            _dots[i].SetActive(i == index);
    }
}

using Morvane.Engine;

namespace Morvane;

/// <summary>Shows the way through a stage as a row of rooms.</summary>
public sealed class StageWaveImagesHub : SceneBehaviour
{
    /// <summary>One room, with a <see cref="StageWaveImage"/> on its root.</summary>
    public Template stageLevelImageTemplate = null!;

    /// <summary>Holds the rooms; it stretches across the hub and has a layout.</summary>
    public RectangleTransform row = null!;

    private readonly List<StageWaveImage> _images = [];

    [Inject]
    private IObjectPoolService _pool = null!;

    private float _width;

    public void SetProgress(int completedRooms, int roomsToComplete)
    {
        if (_images.Count != roomsToComplete)
            Resize(Math.Max(roomsToComplete, 0));

        for (var i = 0; i < _images.Count; i++)
            _images[i]
                .SetState(
                    i < completedRooms ? StageWaveImage.State.Done
                    : i == completedRooms ? StageWaveImage.State.Active
                    : StageWaveImage.State.Awaiting
                );
    }

    protected override void OnStart() => _width = Owner.Rectangle().Size.X;

    private void Resize(int count)
    {
        while (_images.Count < count)
            _images.Add(_pool.CreateUnder<StageWaveImage>(stageLevelImageTemplate, row.Transform));
        foreach (var spare in _images.Skip(count))
            _pool.Destroy(spare.Owner);
        _images.RemoveRange(count, _images.Count - count);

        var inset = _width / (2 * count + 2);
        row.Margin = row.Margin with { Left = inset, Right = inset };
    }
}

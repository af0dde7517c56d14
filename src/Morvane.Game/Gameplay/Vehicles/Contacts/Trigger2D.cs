namespace Morvane;

/// <summary>A pressure plate: it is pressed while anything overlaps its object.</summary>
public sealed class Trigger2D : SceneBehaviour, ITriggerListener
{
    private const string Layer = "EnviroTriggers";

    private int _overlaps;

    /// <summary>Raised whenever something enters or leaves.</summary>
    public BetterEvent<Trigger2D> OnStateChanged { get; } = new();

    public bool isPressed => _overlaps > 0;

    public void OnTriggerEntered(Collider other) => Count(1);

    public void OnTriggerExited(Collider other) => Count(-1);

    protected override void OnCreated() => Owner.Layer = Runtime.Content.Layers.IndexOf(Layer);

    private void Count(int change)
    {
        _overlaps += change;
        OnStateChanged.Invoke(this);
    }
}

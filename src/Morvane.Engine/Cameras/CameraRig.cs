namespace Morvane.Engine;

/// <summary>Knows the virtual cameras, the brains and the running impulses.</summary>
public sealed class CameraRig(EngineTime time, Log log)
{
    private readonly List<VirtualCamera> _cameras = [];
    private readonly ActiveList<CameraBrain> _brains = new();
    private readonly List<Impulse> _impulses = [];

    /// <summary>The virtual camera that the brains show.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? live = null;
            foreach (var camera in _cameras)
            {
                if (live is null || camera.priority >= live.priority)
                    live = camera;
            }
            return live;
        }
    }

    /// <summary>The strongest running impulse. They do not add up, so a hail of hits cannot fling the camera.</summary>
    internal Vector3 ImpulseOffset { get; private set; }

    /// <summary>Runs after every late-frame hook, when the targets have stopped moving.</summary>
    internal void Update()
    {
        AdvanceImpulses();
        foreach (var brain in _brains)
        {
            try
            {
                if (!brain.isUpdatedByHand)
                    brain.UpdateCamera();
            }
            catch (Exception exception)
            {
                log.Error($"Updating {brain}", exception);
            }
        }
    }

    internal void Add(VirtualCamera camera) => _cameras.Add(camera);

    internal void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Add(CameraBrain brain) => _brains.Add(brain);

    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    internal void Start(in Impulse impulse) => _impulses.Add(impulse);

    private void AdvanceImpulses()
    {
        ImpulseOffset = Vector3.Zero;
        for (int i = _impulses.Count - 1; i >= 0; i--)
        {
            var offset = _impulses[i].OffsetAt(time.PreciseScaledTime);
            if (_impulses[i].IsOver(time.PreciseScaledTime))
                _impulses.RemoveAt(i);
            else if (offset.LengthSquared() > ImpulseOffset.LengthSquared())
                ImpulseOffset = offset;
        }
    }
}

namespace Morvane.Engine;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on the objects below it, steered by parameters. Parameters need
/// no declaration and start at 0. Disabling it clears them and returns the body to its rest pose and
/// first states, ready for reuse.
/// </summary>
[ShortForm(nameof(graph))]
public sealed class Animator : SceneBehaviour
{
    private const string OwnObject = ".";

    /// <summary>The states, clips and transitions.</summary>
    public AnimatorGraph graph = null!;

    /// <summary>Playback rate of every layer.</summary>
    public float speed = 1f;

    /// <summary>Follows real time, so it plays while the game is paused.</summary>
    public bool unscaledTime;

    private readonly Dictionary<int, float> _values = [];
    private readonly List<int> _triggers = [];
    private LayerPlayback[]? _layers;
    private BoundPart[]? _parts;
    private List<IAnimationEventReceiver>? _receivers;

    private LayerPlayback[] Layers =>
        _layers ??= [
            .. graph.layers.Select(layer => new LayerPlayback(this, graph.Plan.Parts.Length)
            {
                Weight = layer.weight,
            }),
        ];

    /// <summary>The number by which a parameter is addressed. It holds for this run only.</summary>
    public static int Hash(string name) => name.GetHashCode();

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(int parameter)
    {
        if (!_triggers.Contains(parameter))
            _triggers.Add(parameter);
    }

    public void SetFloat(int parameter, float value) => _values[parameter] = value;

    public void SetInt(int parameter, int value) => SetFloat(parameter, value);

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    /// <summary>The value of any parameter; a boolean reads 0 or 1.</summary>
    public float GetFloat(int parameter) => _values.GetValueOrDefault(parameter);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetInt(string name, int value) => SetInt(Hash(name), value);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public void SetLayerWeight(int layer, float weight) => Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>The name of a layer's state; null before the first frame.</summary>
    public string? StateOf(int layer = 0) => Layers[layer].State?.Name;

    internal bool UseTrigger(int parameter) => _triggers.Remove(parameter);

    internal void Tell(string eventName)
    {
        foreach (var receiver in _receivers ??= Owner.FindAll<IAnimationEventReceiver>())
            receiver.OnAnimationEvent(eventName);
    }

    protected override void OnFrame()
    {
        var seconds = (unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * speed;
        _parts ??= BindParts();
        for (var index = 0; index < Layers.Length && IsRunning; index++)
            Layers[index].Advance(graph.Plan.FirstStates[index], seconds);
        Pose();
    }

    protected override void OnDisabled()
    {
        _values.Clear();
        _triggers.Clear();
        for (var index = 0; index < Layers.Length; index++)
            Layers[index].Reset(graph.layers[index].weight);
        Pose();
    }

    private BoundPart[] BindParts() =>
        [
            .. graph
                .Plan.Parts.Select(
                    (part, index) =>
                        FindPart(part.Name) is { } found ? new BoundPart(index, part, found.Transform) : null
                )
                .OfType<BoundPart>(),
        ];

    private SceneObject? FindPart(string name) =>
        name == OwnObject
            ? Owner
            : Owner.SelfAndDescendants().Skip(1).FirstOrDefault(part => part.Name == name);

    private void Pose()
    {
        foreach (var part in _parts ?? [])
        {
            var pose = part.Rest;
            foreach (var layer in Layers)
            {
                if (layer.Weight <= 0f)
                    continue;
                var offset = layer.Sample(part.Index);
                pose = pose.Then(
                    layer.Weight < 1f ? PartPose.Blend(PartPose.Rest, offset, layer.Weight) : offset
                );
            }
            part.Show(pose);
        }
    }

    /// <summary>A part of this body. Only what some clip changes is written, so others may move the rest.</summary>
    private sealed class BoundPart(int index, GraphPlan.Part part, Transform transform)
    {
        public int Index { get; } = index;
        public PartPose Rest { get; } =
            new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

        public void Show(in PartPose pose)
        {
            if (part.Moves)
                transform.LocalPosition = pose.Position;
            if (part.Turns)
                transform.LocalRotation = pose.Rotation;
            if (part.Scales)
                transform.LocalScale = pose.Scale;
        }
    }
}
